namespace Gorvant.Engine;

/// <summary>Where in a frame a system runs.</summary>
public enum FrameStage
{
    /// <summary>After input, before the first-frame callbacks.</summary>
    Input,

    /// <summary>After the component frame callbacks, before tweens and routines.</summary>
    Update,

    /// <summary>After the late frame callbacks, before the draw.</summary>
    Late,
}
