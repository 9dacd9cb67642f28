/*
 * Severity of a log line, from which LogEntry picks its printed prefix.
 */
namespace Gorvant.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
