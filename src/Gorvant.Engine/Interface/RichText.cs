using System.Globalization;

namespace Gorvant.Engine;

/// <summary>
/// Reads the markup of rich labels: &lt;size=48&gt; (canvas units) or &lt;size=150%&gt; up to
/// &lt;/size&gt;, and &lt;sprite name="coin"&gt; for an inline sprite. Anything else between
/// angle brackets stays as it is written. A sprite that cannot be found is left out.
/// </summary>
public static class RichText
{
    /// <summary>Whether the text holds any markup at all; plain text needs no runs.</summary>
    public static bool HasMarkup(string text) => text.Contains('<', StringComparison.Ordinal);

    /// <summary>Splits text into runs; returns how many were written into <paramref name="runs"/>, which grows as needed.</summary>
    public static int Parse(string text, float fontSize, Func<string, Sprite?> findSprite, ref TextRun[] runs)
    {
        int count = 0;
        var sizes = new Stack<float>();
        int plainStart = 0;
        int at = 0;
        while (at < text.Length)
        {
            int open = text.IndexOf('<', at);
            if (open < 0)
            {
                break;
            }

            int close = text.IndexOf('>', open + 1);
            if (close < 0)
            {
                break;
            }

            // The words before a tag keep the size they were written in.
            float before = Current(sizes);
            var tag = text.AsSpan(open + 1, close - open - 1).Trim();
            if (!TryTag(tag, fontSize, findSprite, sizes, out var sprite))
            {
                at = open + 1;
                continue;
            }

            AddText(text, plainStart, open, before, ref runs, ref count);
            if (sprite is not null)
            {
                ref var run = ref Room(ref runs, ref count);
                run.Sprite = sprite;
                run.SizeScale = Current(sizes);
            }

            at = close + 1;
            plainStart = at;
        }

        AddText(text, plainStart, text.Length, Current(sizes), ref runs, ref count);
        return count;
    }

    static float Current(Stack<float> sizes) => sizes.Count > 0 ? sizes.Peek() : 1;

    static bool TryTag(ReadOnlySpan<char> tag, float fontSize, Func<string, Sprite?> findSprite, Stack<float> sizes, out Sprite? sprite)
    {
        sprite = null;
        if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase))
        {
            if (sizes.Count > 0)
            {
                sizes.Pop();
            }

            return true;
        }

        if (tag.StartsWith("size=", StringComparison.OrdinalIgnoreCase))
        {
            var value = Unquote(tag[5..]);
            bool percent = value.EndsWith("%");
            if (percent)
            {
                value = value[..^1];
            }

            if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float size) || size < 0)
            {
                return false;
            }

            sizes.Push(percent ? size / 100 : fontSize > 0 ? size / fontSize : 1);
            return true;
        }

        if (tag.StartsWith("sprite", StringComparison.OrdinalIgnoreCase))
        {
            int equals = tag.IndexOf('=');
            if (equals < 0)
            {
                return false;
            }

            var name = Unquote(tag[(equals + 1)..]);
            sprite = findSprite(name.ToString());
            return true;
        }

        return false;
    }

    static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value)
    {
        value = value.Trim();
        return value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0] ? value[1..^1] : value;
    }

    static void AddText(string text, int start, int end, float scale, ref TextRun[] runs, ref int count)
    {
        if (end <= start)
        {
            return;
        }

        ref var run = ref Room(ref runs, ref count);
        run.Text = text[start..end];
        run.SizeScale = scale;
    }

    static ref TextRun Room(ref TextRun[] runs, ref int count)
    {
        if (count == runs.Length)
        {
            Array.Resize(ref runs, Math.Max(4, runs.Length * 2));
        }

        runs[count] = default;
        return ref runs[count++];
    }
}
