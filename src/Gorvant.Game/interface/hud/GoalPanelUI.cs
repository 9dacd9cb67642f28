using Gorvant.Engine;

namespace Gorvant.Interface.Hud;

/// <summary>The level goal's two lines, kills and towers; laid out with the scene, with no behaviour of its own.</summary>
public sealed class GoalPanelUI : Component
{
    public GoalCheckUI? kill_check;
    public GoalCheckUI? tower_check;
    public Label? kill_text;
    public Label? tower_text;
}
