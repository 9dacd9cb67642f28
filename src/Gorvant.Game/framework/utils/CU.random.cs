using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Framework.Utils;

public static partial class CU
{
    const int LETTER_COUNT = 26;
    const int FIRST_LETTER = 'A';

    /// <summary><paramref name="p"/> moved by up to <paramref name="offset"/> along each axis, x drawn first.</summary>
    public static Vector3 RandomOffset(Vector3 p, float offset)
    {
        var random = GameHost.Current.Random;
        float dx = random.Range(-offset, offset);
        float dy = random.Range(-offset, offset);
        float dz = random.Range(-offset, offset);
        return p + new Vector3(dx, dy, dz);
    }

    /// <summary>Capital letters; a draw of exactly 1 gives the character after Z.</summary>
    public static string RandomString(int size)
    {
        var random = GameHost.Current.Random;
        var letters = new char[size];
        for (int i = 0; i < size; i++)
        {
            letters[i] = (char)(int)MathF.Floor(random.Value() * LETTER_COUNT + FIRST_LETTER);
        }

        return new string(letters);
    }
}
