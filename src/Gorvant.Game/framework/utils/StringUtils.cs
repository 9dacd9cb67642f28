using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;

namespace Gorvant.Framework.Utils;

public static partial class StringUtils
{
    const char VECTOR_SEPARATOR = ',';

    /// <summary>
    /// Splits <paramref name="text"/> at every <paramref name="sep"/>, trims each part and, with
    /// <paramref name="skip_empty"/>, drops the parts left empty. <paramref name="list"/> becomes a
    /// new list of the parts; a null or empty text leaves it as it was.
    /// </summary>
    public static void split_by(string? text, char sep, ref List<string>? list, bool skip_empty)
    {
        var parts = split_by(text, sep, skip_empty);
        if (parts is not null)
        {
            list = parts;
        }
    }

    /// <summary>The trimmed parts as a new list; none for a null or empty text.</summary>
    public static List<string>? split_by(string? text, char sep, bool skip_empty)
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        var parts = new List<string>();
        foreach (var raw in text.Split(sep))
        {
            var part = raw.Trim();
            if (skip_empty && part.Length == 0)
            {
                continue;
            }

            parts.Add(part);
        }

        return parts;
    }

    /// <summary>Reads text such as (1.5, 2, -3): the first and last characters are dropped, the rest split at commas.</summary>
    public static Vector3 ParseVector3(string fromString)
    {
        var parts = bracketed_parts(fromString);
        return new Vector3(number(parts[0]), number(parts[1]), number(parts[2]));
    }

    /// <summary>Reads x, y, z and w the same way; the result is taken as it stands, not normalised.</summary>
    public static Quaternion ParseQuaternion(string fromString)
    {
        var parts = bracketed_parts(fromString);
        return new Quaternion(number(parts[0]), number(parts[1]), number(parts[2]), number(parts[3]));
    }

    static string[] bracketed_parts(string text) => text.Substring(1, text.Length - 2).Split(VECTOR_SEPARATOR);

    static float number(string part) => float.Parse(part, NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>PlayOnWindow2 becomes Play On Window 2, HTMLParser becomes HTML Parser.</summary>
    public static string SplitByCapitalLetters(string s) => WORD_BREAKS().Replace(s, " ");

    [GeneratedRegex(@"
        (?<=[A-Z])(?=[A-Z][a-z]) |
        (?<=[^A-Z])(?=[A-Z]) |
        (?<=[A-Za-z])(?=[^A-Za-z])", RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex WORD_BREAKS();

    /// <summary><paramref name="source"/> cut at the last occurrence of <paramref name="value"/> when it ends with it.</summary>
    public static string TrimEnd(string source, string value) =>
        source.EndsWith(value, StringComparison.Ordinal)
            ? source.Remove(source.LastIndexOf(value, StringComparison.Ordinal))
            : source;

    public static string ReplaceAt(string input, int index, char newChar)
    {
        ArgumentNullException.ThrowIfNull(input);
        var chars = input.ToCharArray();
        chars[index] = newChar;
        return new string(chars);
    }
}
