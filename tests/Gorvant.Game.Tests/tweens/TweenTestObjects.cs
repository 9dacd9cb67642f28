using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Game.Tests.tweens;

/// <summary>Stands in for the framework root component.</summary>
sealed class TestRoot : Component, IFrameworkRoot
{
}

/// <summary>Stands in for an interface rectangle placed by its anchored position.</summary>
sealed class TestPanel : Component, IAnchoredPosition
{
    public Vector2 AnchoredPosition { get; set; }
}
