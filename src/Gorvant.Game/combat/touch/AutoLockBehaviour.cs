using Gorvant.Engine;
using Gorvant.Framework.Singletons;

namespace Gorvant.Combat.Touch;

/// <summary>Keeps the screen awake while the player touches it, and gives the choice back to the system after a minute without a touch.</summary>
public sealed class AutoLockBehaviour : SSingleton<AutoLockBehaviour>, IFrame, IEnabled, IDisabled
{
    public float auto_lock_seconds = 60;

    float _last_interaction_time;
    bool _sleep_disabled;

    public bool sleep_disabled => _sleep_disabled;

    public void reset_auto_lock()
    {
        _last_interaction_time = Host.Clock.UnscaledTime;
        if (!_sleep_disabled)
        {
            _sleep_disabled = true;
            Host.KeepScreenAwake = true;
        }
    }

    public void restore_to_system()
    {
        _sleep_disabled = false;
        Host.KeepScreenAwake = false;
    }

    public void Frame()
    {
        if (_sleep_disabled && Host.Clock.UnscaledTime - _last_interaction_time >= auto_lock_seconds)
        {
            restore_to_system();
        }
    }

    public void OnEnable() => reset_auto_lock();

    public void OnDisable() => restore_to_system();
}
