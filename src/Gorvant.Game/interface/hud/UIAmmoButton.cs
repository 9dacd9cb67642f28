using Gorvant.Engine;
using Gorvant.Framework.Tweens.Components;

namespace Gorvant.Interface.Hud;

/// <summary>The ammunition button of one weapon: its icon, the shots left or the infinity mark, and a shake when the player fires with none left.</summary>
public sealed class UIAmmoButton : Component
{
    /// <summary>The weapon id the button stands for.</summary>
    public string weapon_type = "";

    public Image? icon;
    public SceneObject? infinity_icon;
    public Label? count_text;

    STweenMoveUI? _feedback_tween;
    bool _feedback_looked_up;

    /// <summary>The shake of the button, found on its object on first use.</summary>
    public STweenMoveUI? feedback_tween
    {
        get
        {
            if (!_feedback_looked_up)
            {
                _feedback_looked_up = true;
                _feedback_tween = GetComponent<STweenMoveUI>();
            }

            return _feedback_tween;
        }
    }

    /// <summary>Shakes the button from its rest position again.</summary>
    public void no_ammo_feedback()
    {
        if (feedback_tween is not { } shake)
        {
            return;
        }

        shake.reset_to_initial();
        shake.start_tween();
    }
}
