using Gorvant.Engine;
using Gorvant.Framework.Maths;

namespace Gorvant.Combat.Decorators;

/// <summary>A template's own burned colour for its fire.</summary>
public sealed class FireDecoratorParams : Component
{
    public Color burnedColor = NumUtils.hex_to_color(FireDecorator.BURNED_COLOR);
}
