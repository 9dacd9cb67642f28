namespace Gorvant.Engine;

/// <summary>One line of the engine log.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message)
{
    /// <summary>The line as the program writes it: "[info] ...", "[warning] ...", "[error] ...".</summary>
    public override string ToString() => Level switch
    {
        LogLevel.Warning => "[warning] " + Message,
        LogLevel.Error => "[error] " + Message,
        _ => "[info] " + Message,
    };
}
