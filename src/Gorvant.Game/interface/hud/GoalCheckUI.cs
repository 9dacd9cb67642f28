using Gorvant.Engine;

namespace Gorvant.Interface.Hud;

/// <summary>The tick box of one goal line; laid out with the scene, with no behaviour of its own.</summary>
public sealed class GoalCheckUI : Component
{
    public Image? image;
    public Sprite? check_icon;
}
