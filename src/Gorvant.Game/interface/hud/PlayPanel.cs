using Gorvant.Engine;

namespace Gorvant;

/// <summary>The in-game panel: for now the level title with its boss mark, the ammunition object and the home button.</summary>
public sealed class PlayPanel : Component
{
    public SceneObject? title;
    public Label? title_text;
    public SceneObject? boss_mark;
    public SceneObject? ammo;
    public SceneObject? home_button;
    public HUD? hud;
}

/// <summary>The crosshair and the damage marks over the game.</summary>
public sealed class HUD : Component
{
}
