using Gorvant.Engine;

namespace Gorvant.Interface.Pause;

/// <summary>The pause and settings panel.</summary>
public sealed class PausePanel : Component
{
    public bool main_menu_mode { get; set; }

    public void show(bool f, bool main_menu)
    {
    }

    /// <summary>The world runs again and the panel goes.</summary>
    public void resume_tapped_logic()
    {
    }
}
