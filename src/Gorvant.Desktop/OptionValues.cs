using System.CommandLine;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Gorvant.Desktop;

/// <summary>
/// The readers of the command lines' numbers and sizes, shared by the program and the playtest
/// tool: a value that is not a number, or not in its range, is one line that names the option,
/// what it wants and what it got, with the exit code of every other mistake on the line.
/// </summary>
public static class OptionValues
{
    /// <summary>Parses and runs a command line; a mistake on it prints its line alone, without the help that follows by default.</summary>
    public static int Invoke(RootCommand root, string[] args)
    {
        var parse = root.Parse(args);
        if (parse.Action is ParseErrorAction error)
        {
            error.ShowHelp = false;
        }

        return parse.Invoke();
    }

    /// <summary>Makes <paramref name="option"/> take whole numbers from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static Option<int> Whole(this Option<int> option, int min = int.MinValue, int max = int.MaxValue)
    {
        option.CustomParser = result => ReadWhole(result, option.Name, min, max) ?? default;
        return option;
    }

    /// <inheritdoc cref="Whole(Option{int}, int, int)"/>
    public static Option<int?> Whole(this Option<int?> option, int min = int.MinValue, int max = int.MaxValue)
    {
        option.CustomParser = result => ReadWhole(result, option.Name, min, max);
        return option;
    }

    /// <summary>Makes <paramref name="option"/> take finite numbers from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static Option<float> Number(this Option<float> option, float min, float max)
    {
        option.CustomParser = result =>
        {
            var text = TokenOf(result);
            if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value) && value >= min && value <= max)
            {
                return value;
            }

            result.AddError($"{option.Name} wants a number from {Show(min)} to {Show(max)}; got '{text}'.");
            return default;
        };
        return option;
    }

    /// <summary>Makes <paramref name="option"/> take a window size, WIDTHxHEIGHT.</summary>
    public static Option<WindowSize> Size(this Option<WindowSize> option)
    {
        option.CustomParser = result =>
        {
            var text = TokenOf(result);
            if (WindowSize.TryParse(text, out var size))
            {
                return size;
            }

            result.AddError($"{option.Name} wants WIDTHxHEIGHT with both at least {WindowSize.MinSide}, such as 1280x720; got '{text}'.");
            return WindowSize.Default;
        };
        return option;
    }

    static int? ReadWhole(ArgumentResult result, string name, int min, int max)
    {
        var text = TokenOf(result);
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long value) && value >= min && value <= max)
        {
            return (int)value;
        }

        result.AddError($"{name} wants a whole number {RangeOf(min, max)}; got '{text}'.");
        return null;
    }

    static string RangeOf(int min, int max) =>
        max == int.MaxValue && min != int.MinValue ? $"of at least {min.ToString(CultureInfo.InvariantCulture)}" : $"from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}";

    static string Show(float value) => value.ToString(CultureInfo.InvariantCulture);

    static string TokenOf(ArgumentResult result) => result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
}
