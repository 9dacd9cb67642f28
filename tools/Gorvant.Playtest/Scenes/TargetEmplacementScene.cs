/*
 * Puts one marker on a standing unit and one on a moving crate, to show that markers appear and
 * follow. Build sets the view first, since the crate's place is found through the camera, and
 * creates the pool before Mark asks the factory for markers.
 */
using System.Numerics;
using Gorvant.Combat.Actors;
using Gorvant.Combat.Effects;
using Gorvant.Combat.Units;
using Gorvant.Content;
using Gorvant.Engine;
using Gorvant.Framework.Pools;

namespace Gorvant.Playtest.Scenes;

/// <summary>Target markers from their pool: one over the nearest enemy, one over a crate that slides along the ground.</summary>
internal static class TargetEmplacementScene
{
    public static IReadOnlyList<(float Seconds, string Label)> Build(PlaytestGame game)
    {
        SceneStage.View("aiming_cv");
        var template = ActorTemplates.emplacement();
        SObjectPool<SEffect>.create_pool(template);
        var scene = GameHost.Current.Scene;
        // Nearest here means the lowest world z, not the distance to the camera. First throws if
        // the scene has no unit.
        var unit = scene.FindAll<SUnit>().OrderBy(u => u.Transform.Position.Z).First();
        Mark(template, unit.Transform, new Vector3(0, 3.6f, 0));

        var at = SceneStage.Ground(game, 0.3f, 0.3f, farthest: 40);
        var crate = Dormant.prop(null, "Crate", MeshBuilder.BevelledBox("Crate", new Vector3(1.6f), 0.1f), new Material("Crate", Color.FromHex("C98A4B")), Vector3.Zero);
        // Ground returns y = 0, so half the crate's 1.6 height rests it on the ground.
        var moving = SceneStage.Place(crate, at + new Vector3(0, 0.8f, 0));
        // The slide lasts 2 seconds, so the moment at 1.2 catches it under way.
        GameHost.Current.Tweens.Move(moving.Transform, moving.Transform.Position + SceneStage.Across(game) * 6, 2);
        Mark(template, moving.Transform, new Vector3(0, 2.2f, 0));
        return [(0.3f, "shown"), (1.2f, "following")];
    }

    static void Mark(TargetEmplacement template, Transform target, Vector3 above)
    {
        var marker = (TargetEmplacement)SEffectFactory.create(template, target.Position + above, false)!;
        marker.target = target;
        // The same offset places the marker at the start and is handed on for following.
        marker.relative_distance = above;
    }
}
