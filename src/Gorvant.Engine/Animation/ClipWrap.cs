namespace Gorvant.Engine;

/// <summary>What a clip does past its end.</summary>
public enum ClipWrap
{
    /// <summary>Holds the last pose.</summary>
    Once,

    /// <summary>Starts again from the beginning.</summary>
    Loop,

    /// <summary>Runs back to the beginning, then forward again.</summary>
    PingPong,
}
