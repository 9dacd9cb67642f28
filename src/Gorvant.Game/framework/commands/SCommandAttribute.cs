namespace Gorvant.Framework.Commands;

/// <summary>Marks a method that serves as a command handler; for the reader only.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SCommandAttribute : Attribute
{
}
