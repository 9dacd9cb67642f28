using System.Numerics;
using Gorvant.Combat.Effects;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Pools;
using Gorvant.Framework.Singletons;
using Gorvant.Framework.Tweens;

namespace Gorvant.Interface.Router;

/// <summary>The flying coin icons from a number on a screen to the coin counter.</summary>
public static partial class UISystem
{
    const int MONEY_ICONS = 100;
    const int QUICK_MONEY_ICONS = 65;
    const float QUICK_MONEY_FACTOR = 0.65f;

    /// <summary>The coin icons in flight; the world clear returns them to their pool.</summary>
    public static readonly List<SEffect> effects = new();

    /// <summary>
    /// Sends a stream of coin icons from <paramref name="total_t"/> to <paramref name="target_t"/>,
    /// one every <paramref name="money_send_delay"/> seconds of real time, each flying for
    /// <paramref name="money_send_time"/>; a quick stream sends fewer and faster. The counter
    /// counts up once the whole time has passed.
    /// </summary>
    public static void send_money(Transform total_t, Transform target_t, float money_send_time, float money_send_delay, bool quick)
    {
        int count = quick ? QUICK_MONEY_ICONS : MONEY_ICONS;
        float flight = quick ? money_send_time * QUICK_MONEY_FACTOR : money_send_time;
        float spacing = quick ? money_send_delay * QUICK_MONEY_FACTOR : money_send_delay;
        if (SSingletonScriptableObject<GamePrefabs>.i.money_icon_effect is { } template)
        {
            var from = total_t.Position;
            var to = target_t.Position;
            for (int i = 0; i < count; i++)
            {
                var icon = SObjectPool<SEffect>.create(template.prefab_id, from, Quaternion.Identity, target_t.Parent);
                if (icon is null)
                {
                    continue;
                }

                effects.Add(icon);
                if (icon.destroy_in_seconds > 0)
                {
                    SEffectFactory.schedule_destroy(icon, icon.destroy_in_seconds);
                }

                icon.SceneObject.SetActive(false);
                STweenSystem.value(icon.SceneObject, from, to, flight, position =>
                {
                    if (!icon.SceneObject.ActiveSelf)
                    {
                        icon.SceneObject.SetActive(true);
                    }

                    icon.Transform.Position = position;
                }).SetDelay(i * spacing).SetIgnoreTimeScale();
            }
        }

        STweenSystem.delayed_call(money_send_time, () => show_coins(true, false)).SetIgnoreTimeScale();
    }

    /// <summary>At each world clear: every coin icon in flight goes back to its pool.</summary>
    public static void clear()
    {
        foreach (var icon in effects)
        {
            SEffectFactory.schedule_destroy(icon, 0);
        }

        effects.Clear();
    }
}
