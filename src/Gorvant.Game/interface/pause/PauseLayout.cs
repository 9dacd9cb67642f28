using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Interface.Pause;

/// <summary>
/// Places the pause panel's card alone in the middle, or, while the developer card is up, the two
/// side by side in a wide window and one above the other in a tall one, shrunk to fit when the
/// window is small. Both cards are anchored at the middle of <see cref="area"/>.
/// </summary>
public sealed class PauseLayout : Component, ILateFrame
{
    /// <summary>Canvas units between the two cards, and kept clear around them.</summary>
    const float GAP = 24;

    public RectTransform? area;
    public RectTransform? main_card;
    public RectTransform? side_card;

    public void LateFrame()
    {
        if (area is null || main_card is null)
        {
            return;
        }

        var room = area.Rect.Size - new Vector2(2 * GAP);
        var main = main_card.SizeDelta;
        if (side_card is not { IsDestroyed: false } side || !side.SceneObject.ActiveSelf)
        {
            place(main_card, Vector2.Zero, fit(main, room));
            return;
        }

        var other = side.SizeDelta;
        bool wide = area.Rect.Width >= area.Rect.Height;
        var total = wide ? new Vector2(main.X + GAP + other.X, MathF.Max(main.Y, other.Y)) : new Vector2(MathF.Max(main.X, other.X), main.Y + GAP + other.Y);
        float scale = fit(total, room);
        var main_at = wide ? new Vector2((main.X - total.X) / 2, 0) : new Vector2(0, (total.Y - main.Y) / 2);
        var side_at = wide ? new Vector2((total.X - other.X) / 2, 0) : new Vector2(0, (other.Y - total.Y) / 2);
        place(main_card, main_at * scale, scale);
        place(side, side_at * scale, scale);
    }

    static float fit(Vector2 size, Vector2 room) => MathF.Min(1, MathF.Min(room.X / size.X, room.Y / size.Y));

    static void place(RectTransform card, Vector2 at, float scale)
    {
        card.AnchoredPosition = at;
        card.Transform.LocalScale = new Vector3(scale, scale, 1);
    }
}
