using System.Numerics;
using Gorvant.Combat.Cameras;
using Gorvant.Combat.Debris;
using Gorvant.Combat.Decorators;
using Gorvant.Combat.Effects;
using Gorvant.Content;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Pools;
using Gorvant.Framework.Singletons;
using Gorvant.Physics.Blocks;
using Gorvant.Physics.Materials;

namespace Gorvant.Playtest;

/// <summary>
/// Classic blocks on the first level's field, in front of the camera: a stone wall of the uniform
/// builder, a brick wall of the brick builder and a pillar; in front of them a crate and a plank
/// fence that catch fire, darken and burn to dust, and a frozen crate that is lit a moment later,
/// thaws and, with the tenth of a hit point freezing left it, breaks into dust at once; the stone
/// wall loses pieces from a corner, thrown with its crush dust.
/// </summary>
internal static class ClassicBlocksScene
{
    /// <summary>How far ahead of the camera, along the ground, the scene stands.</summary>
    const float Reach = 15;

    const float FrozenLitAt = 0.6f;

    /// <summary>When the stone wall loses pieces from its corner.</summary>
    const float PiecesAt = 0.9f;

    public static IReadOnlyList<(float Seconds, string Label)> Build(PlaytestGame game)
    {
        var host = game.Host;
        var scene = host.Scene;
        ClassicBlocks.register(host.Resources);
        SSingletonScriptableObject<SBlockMaterials>.set_instance(ClassicBlocks.catalogue());
        CameraSystem.tween_to_view(GlobalConsts.AIMING_CV, 0, Easing.Linear, false, null);
        HideInterface(scene);
        var camera = scene.MainCamera!.Transform;
        var forward = Vector3.Normalize(new Vector3(camera.Forward.X, 0, camera.Forward.Z));
        var right = Vector3.Cross(Vector3.UnitY, forward);
        var centre = new Vector3(camera.Position.X, 0, camera.Position.Z) + forward * Reach;
        Vector3 At(float x, float z) => centre + right * x + forward * z;
        var parent = S.scene_transform;

        SObjectPool<Particle3D>.create_pool(ClassicBlocks.debris_piece);
        SObjectPool<SEffect>.create_pool(ClassicBlocks.crush_dust);
        var stone = ClassicBlocks.composite(scene, parent, "Stone wall", Layout(SComposite.Tiling.Uniform, new Vector3(3, 3, 1), "ClassicStone", "ClassicStone2"), BlockMaterial.Stone, Tones.STONE, At(-9, 6));
        ClassicBlocks.composite(scene, parent, "Brick wall", Layout(SComposite.Tiling.Brick, new Vector3(3, 5, 1), "ClassicBrick", "ClassicBrick2"), BlockMaterial.Stone, Tones.BRICK, At(-1, 6));
        ClassicBlocks.composite(scene, parent, "Pillar", Layout(SComposite.Tiling.Pillar, new Vector3(1, 4, 1), "PillarFoot", "PillarHead", "PillarDrum", "PillarDrum2"), BlockMaterial.Stone, Tones.PLASTER, At(6, 6));

        var fence = ClassicBlocks.composite(scene, parent, "Plank fence", Layout(SComposite.Tiling.Uniform, new Vector3(1, 4, 1), "ClassicPlank", "ClassicPlank2"), BlockMaterial.Wood, Tones.WOOD, At(5, 0), hp: 6);
        fence.AddComponent<FireDecorator>();
        var crate = ClassicBlocks.loose(scene, parent, "ClassicCrate", BlockMaterial.Wood, Tones.WOOD, At(-5, 0), 3)!;
        crate.AddComponent<FireDecorator>();
        var frozen = ClassicBlocks.loose(scene, parent, "ClassicCrate", BlockMaterial.Wood, Tones.WOOD, At(0, -1), 5)!;
        frozen.AddComponent<IceDecorator>();
        host.Tweens.DelayedCall(frozen.SceneObject, FrozenLitAt, () => frozen.AddComponent<FireDecorator>());
        var corner = stone.Transform.Position + new Vector3(0, 2, 0) + right * 2 - forward * 0.8f;
        host.Tweens.DelayedCall(stone.SceneObject, PiecesAt, () => EffectSystem.block_detached(stone, corner, 1, 10));

        return [(0.3f, "lit"), (0.7f, "darkening"), (1.0f, "burnt"), (1.5f, "dust"), (1.2f, "pieces"), (2.2f, "broken")];
    }

    static SComposite Layout(SComposite.Tiling tiling, Vector3 size, params string[] tiles) => new()
    {
        tile_types = [.. tiles],
        size = size,
        tiling = tiling,
        scale_deviation = new(0.96f, 1.02f),
        max_adjacent_deviation = 0.03f,
        random_rotation = new Vector3(0, 4, 2),
        tile_overlap = new Vector3(0.02f, 0.02f, 0),
    };

    /// <summary>The pictures are of the field: the play window's tutorial hand and buttons would cover it.</summary>
    static void HideInterface(Scene scene)
    {
        foreach (var root in scene.Roots)
        {
            foreach (var canvas in root.GetComponentsInChildren<Canvas>())
            {
                canvas.Enabled = false;
            }
        }
    }
}
