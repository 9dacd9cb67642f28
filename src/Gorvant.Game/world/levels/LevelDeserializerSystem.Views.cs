using System.Numerics;
using Gorvant.Combat.Cameras;
using Gorvant.Engine;
using Gorvant.Framework.Commands;
using Gorvant.Framework.Ids;
using Gorvant.Framework.Logging;
using Gorvant.Framework.Objects;
using Gorvant.Framework.Registry;
using Gorvant.Framework.Singletons;
using Gorvant.Framework.Utils;
using Gorvant.World.Document;
using static Gorvant.Framework.Root.SessionScope;

namespace Gorvant.World.Levels;

public static partial class LevelDeserializerSystem
{
    public const string DEFAULT_VIEW = "default_camera_view";
    public const string AIMING_VIEW = "aiming_cv";
    public const string MINIGUN_AIMING_VIEW = "minigun_aiming_cv";
    public const string VICTORY_VIEW = "victory_cv";
    const string DEFAULT_SUFFIX = "_default";

    // How the generated level's aiming views stand off its default view.
    const float AIM_FORWARD = 20;
    const float AIM_TILT_DEGREES = -5;
    const float MINIGUN_AIM_UP = 4;

    /// <summary>
    /// Turns the view "gen_{index}_cv" into the level's default view and derives both aiming views
    /// from it. Only the level's own views that exist step aside; nothing happens without the
    /// generation view.
    /// </summary>
    public static void make_cvs(int index)
    {
        var generation_view = CameraSystem.get_cv_by_name($"gen_{index}_cv");
        if (generation_view is null)
        {
            return;
        }

        foreach (var name in new[] { DEFAULT_VIEW, AIMING_VIEW, MINIGUN_AIMING_VIEW })
        {
            if (CameraSystem.get_cv_by_name(name) is { } own)
            {
                own.SceneObject.Name = name + DEFAULT_SUFFIX;
                IdSystem.update_hash(own.id, CU.hash(own.SceneObject.Name));
            }
        }

        generation_view.SceneObject.Name = DEFAULT_VIEW;
        var aiming = copy_view(generation_view, AIMING_VIEW);
        var minigun_aiming = copy_view(generation_view, MINIGUN_AIMING_VIEW);
        IdSystem.update_hash(generation_view.id, CU.hash(DEFAULT_VIEW));
        IdSystem.add(aiming, false);
        IdSystem.add(minigun_aiming, false);

        var rig = SSingleton<SCameraView>.i;
        if (rig is null)
        {
            sdebug.error("The scene has no camera view to derive the aiming views with");
            return;
        }

        var data = generation_view.camera_view_data.camera_view;
        rig.set_data(data);
        SFog.add(CU.hash("camera_view"), (object)rig);
        SCmd.go(scmdc.update_camera_view_c);

        var rig_transform = rig.Transform;
        rig_transform.Position += rig_transform.Forward * AIM_FORWARD;
        rig_transform.RotateAround(player_position(), Vector3.UnitX, AIM_TILT_DEGREES);
        rig.update_positions();
        copy_camera_view_to(aiming);

        rig.set_data(data);
        SCmd.go(scmdc.update_camera_view_c);
        rig_transform.Position += rig_transform.Up * MINIGUN_AIM_UP;
        rig.update_positions();
        copy_camera_view_to(minigun_aiming);

        rig.set_data(data);
        SCmd.go(scmdc.update_camera_view_c);
        rig.set_data(data);
    }

    /// <summary>Copies the camera view object's current frame into the named view of <paramref name="obj"/>.</summary>
    public static void copy_camera_view_to(SCameraViewDataAuthoring obj)
    {
        if (SSingleton<SCameraView>.i is { } rig)
        {
            rig.copy_view_to(obj);
        }
    }

    /// <summary>A copy of a named view beside it, with a fresh id and a view record of its own.</summary>
    static SCameraViewDataAuthoring copy_view(SCameraViewDataAuthoring source, string name)
    {
        var parent = source.Transform.Parent;
        var copy = ObjectCopier.Copy(source.SceneObject, source.SceneObject.Scene!, parent).GetComponent<SCameraViewDataAuthoring>()!;
        copy.SceneObject.Name = name;
        copy.Transform.SetPositionAndRotation(source.Transform.Position, source.Transform.Rotation);
        copy.id = SIdGen.get_id();
        var view = source.camera_view_data.camera_view;
        view.handles = view.handles is null ? null! : new List<Vector3>(view.handles);
        copy.camera_view_data = new SCameraViewDataWrapper { camera_view = view };
        return copy;
    }

    /// <summary>
    /// A generated level frames its own view and stands the player where that generation says,
    /// moving the kept platforms by as much as the player moves.
    /// </summary>
    static void place_generated_views(int index, LevelRegionRuntimeData rt, GameLevelRegionJsonData region_data, List<SSerializable> platforms)
    {
        make_cvs(index);
        if (index >= rt.data.gen_player_positions.Count)
        {
            return;
        }

        var entry = rt.data.gen_player_positions[index];
        var new_position = entry.transform?.position ?? Vector3.Zero;
        var old_position = region_data.player_position?.transform?.position ?? Vector3.Zero;
        region_data.player_position = entry;
        var shift = new_position - old_position;
        foreach (var platform in platforms)
        {
            platform.Transform.Position += shift;
        }
    }
}
