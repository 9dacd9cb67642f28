using System.Runtime.CompilerServices;

namespace Gorvant.Engine;

/// <summary>
/// Bodies by the address of their solver record, for the contact walk: a linear-probing table
/// on a power-of-two array, so that a look-up is a multiply and a read or two. Address 0 marks
/// an empty slot; no record lives there. Beside each body, whether it is quiet (reports no
/// contacts), so that the walk can pass over two quiet bodies without reading either.
/// </summary>
internal sealed class BodyByHandle
{
    nint[] keys = new nint[64];
    PhysicsBody?[] values = new PhysicsBody?[64];
    bool[] quiet = new bool[64];
    int count;

    public int Count => count;

    int Mask => keys.Length - 1;

    int Home(nint key) => (int)(((ulong)key * 0x9E3779B97F4A7C15UL) >> 32) & Mask;

    public void Set(nint key, PhysicsBody body, bool isQuiet)
    {
        if ((count + 1) * 2 > keys.Length)
        {
            Grow();
        }

        int i = Home(key);
        while (keys[i] != 0 && keys[i] != key)
        {
            i = (i + 1) & Mask;
        }

        if (keys[i] == 0)
        {
            count++;
        }

        keys[i] = key;
        values[i] = body;
        quiet[i] = isQuiet;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool TryGet(nint key, out PhysicsBody body, out bool isQuiet)
    {
        int i = Home(key);
        while (keys[i] != 0)
        {
            if (keys[i] == key)
            {
                body = values[i]!;
                isQuiet = quiet[i];
                return true;
            }

            i = (i + 1) & Mask;
        }

        body = null!;
        isQuiet = false;
        return false;
    }

    /// <summary>Takes the key out and shifts back the entries that probed past it, so that no search stops short.</summary>
    public bool Remove(nint key)
    {
        int i = Home(key);
        while (keys[i] != key)
        {
            if (keys[i] == 0)
            {
                return false;
            }

            i = (i + 1) & Mask;
        }

        int j = i;
        while (true)
        {
            j = (j + 1) & Mask;
            if (keys[j] == 0)
            {
                break;
            }

            // The entry at j may move to the hole at i unless its home lies cyclically in (i, j].
            int k = Home(keys[j]);
            bool stays = i <= j ? i < k && k <= j : i < k || k <= j;
            if (!stays)
            {
                keys[i] = keys[j];
                values[i] = values[j];
                quiet[i] = quiet[j];
                i = j;
            }
        }

        keys[i] = 0;
        values[i] = null;
        quiet[i] = false;
        count--;
        return true;
    }

    public void Clear()
    {
        Array.Clear(keys);
        Array.Clear(values);
        Array.Clear(quiet);
        count = 0;
    }

    void Grow()
    {
        var oldKeys = keys;
        var oldValues = values;
        var oldQuiet = quiet;
        keys = new nint[oldKeys.Length * 2];
        values = new PhysicsBody?[oldKeys.Length * 2];
        quiet = new bool[oldKeys.Length * 2];
        count = 0;
        for (int i = 0; i < oldKeys.Length; i++)
        {
            if (oldKeys[i] != 0)
            {
                Set(oldKeys[i], oldValues[i]!, oldQuiet[i]);
            }
        }
    }
}
