using Gorvant.Engine;
using Gorvant.Framework.Pools;

namespace Gorvant.Combat.Effects;

/// <summary>
/// A floating text pop-up: a label of the interface kept over the effect's world position. The
/// effect object's scale is the label's, so that a scale tween on the object grows the text.
/// </summary>
public sealed class TextEffect : SEffect, ILateFrame
{
    public Label? text;

    /// <summary>The canvas the label paints in; its sort order places the pop-up among other messages.</summary>
    public Canvas? mr;

    public void LateFrame()
    {
        if (text is { IsDestroyed: false } label)
        {
            label.Transform.LocalScale = Transform.LocalScale;
        }
    }
}
