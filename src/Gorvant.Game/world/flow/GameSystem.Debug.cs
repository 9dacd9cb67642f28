using Gorvant.Combat.Cameras;
using Gorvant.Combat.Units;
using Gorvant.Engine;
using Gorvant.Framework.Commands;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Singletons;
using Gorvant.State.Runtime;
using Gorvant.World.Backgrounds;
using Gorvant.World.Levels;

namespace Gorvant.World.Flow;

// The developer switches applied to the scene: the background, the frame-rate counter, the
// shadows and the A/B label, after every level build and at each switch.
public static partial class GameSystem
{
    /// <summary>The sky's one colour while the background is hidden, so that the buildings stand out.</summary>
    public static readonly Color DEBUG_SKY = new(0, 1, 0);

    /// <summary>The level's sky as it was before the background was hidden.</summary>
    static (Color top, Color horizon, Color bottom, bool clouds)? saved_sky;

    static readonly List<MeshRenderer> region_renderers = new();

    /// <summary>After every level build in developer mode: every switch as it was left, and the developer button up.</summary>
    public static void update_debug_elements()
    {
        if (!S.debug_enabled)
        {
            return;
        }

        debug_hide_bg(S.debug_hide_bg);
        if (SSingleton<SCamera>.i?.fps_counter is { } counter)
        {
            counter.Enabled = S.debug_show_fps;
        }

        debug_set_shadow_resolution();
        debug_toggle_max_ab_test();
        SCmd.go(InterfaceCommands.show_debug_settings_button, true);
    }

    /// <summary>Hidden: the background and the region's scenery off and the sky one flat green; shown: all back as the level set it.</summary>
    public static void debug_hide_bg(bool f)
    {
        if (BGAuthoring.current is { } bg)
        {
            bg.SceneObject.SetActive(!f);
        }

        if (S.r?.regions?.current?.region_transform is { SceneObject.IsDestroyed: false } region)
        {
            region_renderers.Clear();
            region.SceneObject.GetComponentsInChildren(region_renderers, includeInactive: true);
            foreach (var renderer in region_renderers)
            {
                if (is_scenery(renderer.SceneObject))
                {
                    renderer.Enabled = !f;
                }
            }

            region_renderers.Clear();
        }

        if (SceneWorld.i?.main_light is { } lighting)
        {
            set_flat_sky(lighting, f);
        }
    }

    /// <summary>
    /// Whether an object of the region is scenery rather than what the player shoots at: the
    /// blocks (pictures of entities) and the units stay in sight in front of the flat sky.
    /// </summary>
    static bool is_scenery(SceneObject item)
    {
        if (item.GetComponentInParent<SUnit>() is not null)
        {
            return false;
        }

        var conversion = GameHost.Current.Conversion;
        for (var at = item.Transform; at is not null; at = at.Parent)
        {
            if (at.SceneObject.GetComponent<ConvertToEntity>() is not null || conversion.EntityOf(at.SceneObject) != Entity.None)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The developer's shadow resolution handed to the scene's lighting, whose sun casts the shadows.</summary>
    public static void debug_set_shadow_resolution()
    {
        if (SceneWorld.i?.main_light is { } lighting)
        {
            lighting.ShadowResolution = S.debug_shadow;
        }
    }

    public static void debug_toggle_max_ab_test() => SCmd.go(InterfaceCommands.show_max_ab_test_text, S.debug_max_ab_script);

    static void set_flat_sky(SceneLighting lighting, bool flat)
    {
        if (flat)
        {
            // A level built while the sky was flat brings a sky of its own; that one is kept instead.
            if (saved_sky is null || lighting.SkyTop != DEBUG_SKY)
            {
                saved_sky = (lighting.SkyTop, lighting.SkyHorizon, lighting.SkyBottom, lighting.CloudsEnabled);
            }

            lighting.SkyTop = DEBUG_SKY;
            lighting.SkyHorizon = DEBUG_SKY;
            lighting.SkyBottom = DEBUG_SKY;
            lighting.CloudsEnabled = false;
            return;
        }

        if (saved_sky is { } sky && lighting.SkyTop == DEBUG_SKY)
        {
            (lighting.SkyTop, lighting.SkyHorizon, lighting.SkyBottom, lighting.CloudsEnabled) = sky;
        }

        saved_sky = null;
    }
}
