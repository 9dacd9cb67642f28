namespace Gorvant.Engine;

/// <summary>How the friction of two touching bodies is combined.</summary>
public enum FrictionCombine
{
    /// <summary>The larger of the two values.</summary>
    Maximum,

    /// <summary>The solver's own rule.</summary>
    Default,
}
