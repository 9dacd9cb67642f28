using System.Text;
using Gorvant.Framework.Ids;

namespace Gorvant.Framework.Utils;

public static partial class CU
{
    /// <summary>The word hash: XXH32 with seed 0 over the UTF-8 bytes of <paramref name="s"/>.</summary>
    public static uint hash(string s)
    {
        var bytes = Encoding.UTF8.GetBytes(s);
        return XXHash.calculate(bytes, bytes.Length, 0);
    }
}
