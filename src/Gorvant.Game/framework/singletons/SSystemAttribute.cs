namespace Gorvant.Framework.Singletons;

/// <summary>Marks a type as one of the game's systems, with an order and a switch. Nothing reads it.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SSystemAttribute : Attribute
{
    public int priority;
    public bool enabled = true;
}
