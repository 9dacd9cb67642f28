using Gorvant.Engine;

namespace Gorvant.Interface.Pause;

/// <summary>A fold-out column of option buttons.</summary>
public sealed class OptionsWidget : Component
{
    public void hide_buttons(bool immediately)
    {
    }
}
