using System.Numerics;
using Gorvant.Combat.Cameras;
using Gorvant.Engine;
using Gorvant.Framework.Objects;
using Gorvant.Game.Tests.tweens;

namespace Gorvant.Game.Tests.combat;

/// <summary>
/// A game with the framework root, a camera rig whose main camera sits at the rig's origin, and
/// the one view object with its four handles, on a screen of the given size. Named views are
/// registered level objects. Disposing it clears the camera system and the id registry.
/// </summary>
sealed class CameraRig : IDisposable
{
    public const float FIELD_OF_VIEW = 55;

    public readonly HeadlessGame game = new();
    public readonly SCamera rig;
    public readonly Camera lens;
    public readonly SCameraView view;
    readonly int width;
    readonly int height;
    uint next_id = 100;

    public CameraRig(int width = 1280, int height = 720)
    {
        this.width = width;
        this.height = height;
        FrameworkRoot.add_to(game.Scene.Create("GameManagers"));
        var rig_object = game.Scene.Create("CameraRig");
        lens = game.Scene.Create("Main Camera", rig_object.Transform).AddComponent<Camera>();
        lens.FieldOfView = FIELD_OF_VIEW;
        rig = rig_object.AddComponent<SCamera>();
        rig.main_camera = lens;
        var view_object = game.Scene.Create("CameraView");
        view = view_object.AddComponent<SCameraView>();
        foreach (var name in new[] { "Top", "Bottom", "Left", "Right" })
        {
            var handle = game.Scene.Create(name, view_object.Transform);
            handle.AddComponent<SCameraBoundsHandle>();
            view.handles.Add(handle.Transform);
        }

        IdSystem.clear();
        CameraSystem.init();
        Frames(1);
    }

    public Transform rig_transform => rig.Transform;

    public void Frames(int count, float seconds = HeadlessGame.FRAME)
    {
        for (int i = 0; i < count; i++)
        {
            game.Frame(InputFrame.Idle(width, height), seconds);
        }
    }

    /// <summary>A frame of the given size centred on the view object's origin, as a level record holds it.</summary>
    public static SCameraViewData frame(Vector3 position, float frame_width, float frame_height, float yaw = 0) => new()
    {
        position = position,
        rotation = Angles.FromEuler(0, yaw, 0),
        handles = new List<Vector3>
        {
            new(0, frame_height / 2, 0),
            new(0, -frame_height / 2, 0),
            new(-frame_width / 2, 0, 0),
            new(frame_width / 2, 0, 0),
        },
    };

    /// <summary>Registers a named view of the level, as the region build does.</summary>
    public SCameraViewDataAuthoring add_named_view(string name, SCameraViewData data)
    {
        var named = game.Scene.Create(name).AddComponent<SCameraViewDataAuthoring>();
        named.id = next_id++;
        named.camera_view_data.camera_view = data;
        IdSystem.add(named, false);
        return named;
    }

    public void Dispose()
    {
        CameraSystem.clear();
        IdSystem.clear();
        game.Dispose();
    }
}
