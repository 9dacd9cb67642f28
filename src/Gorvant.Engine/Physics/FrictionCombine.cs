namespace Gorvant.Engine;

/// <summary>
/// How an authoring asks for the friction of two touching bodies to be combined. The solver pairs
/// frictions by its own rule, so the request is kept with the shape and not enforced.
/// </summary>
public enum FrictionCombine
{
    /// <summary>The larger of the two values.</summary>
    Maximum,

    /// <summary>The solver's own rule.</summary>
    Default,
}
