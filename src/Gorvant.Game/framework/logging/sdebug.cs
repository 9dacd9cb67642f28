/*
 * Turns loosely typed values into one line of text and sends it to the engine's log, or throws it
 * as an exception's message. Every value passes through item_text, so it reads alike at each
 * level.
 */
using System.Globalization;
using System.Text;
using Gorvant.Engine;

namespace Gorvant.Framework.Logging;

/// <summary>The logging facade: values joined by ", " as a message, a warning, an error or a thrown exception.</summary>
public static class sdebug
{
    public static string prepare_output(object?[] list)
    {
        var text = new StringBuilder();
        for (int i = 0; i < list.Length; i++)
        {
            // Nothing leads or trails the separators: 1 and null give "1, null", an empty list an
            // empty text.
            if (i > 0)
            {
                text.Append(", ");
            }

            text.Append(item_text(list[i]));
        }

        return text.ToString();
    }

    public static void print(object? o) => Log.Info(item_text(o));

    public static void print(params object?[] list) => Log.Info(prepare_output(list));

    public static void warning(params object?[] list) => Log.Warning(prepare_output(list));

    public static void error(params object?[] list) => Log.Error(prepare_output(list));

    public static void throw_error(params object?[] list) => throw new InvalidOperationException(prepare_output(list));

    public static void print_random() => print(new object?[] { "print_random", GameHost.Current.Random.Value() });

    /// <summary>
    /// The IFormattable case must precede the fallback, so that 1.5 prints as "1.5" even under a
    /// culture that writes "1,5".
    /// </summary>
    static string item_text(object? item) => item switch
    {
        null => "null",
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => item.ToString() ?? "null",
    };
}
