namespace Gorvant.Framework.Singletons;

/// <summary>Marks a type that exists once. Nothing reads it.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SSingletonAttribute : Attribute
{
}
