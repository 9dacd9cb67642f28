using System.Runtime.CompilerServices;

namespace Gorvant.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
