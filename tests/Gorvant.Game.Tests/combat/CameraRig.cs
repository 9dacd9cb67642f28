using System.Numerics;
using Gorvant.Combat.Cameras;
using Gorvant.Engine;
using Gorvant.Framework.Objects;
using Gorvant.Game.Tests.Tweens;

namespace Gorvant.Game.Tests.Combat;

/// <summary>
/// A game with the framework root, a camera rig whose main camera sits at the rig's origin, and
/// the one view object with its four handles, on a screen of the given size. Named views are
/// registered level objects. Disposing it clears the camera system and the id registry.
/// </summary>
sealed class CameraRig : IDisposable
{
    public const float FieldOfView = 55;

    public readonly HeadlessGame Game = new();
    public readonly SCamera Rig;
    public readonly Camera Lens;
    public readonly SCameraView View;
    readonly int width;
    readonly int height;
    uint nextId = 100;

    public CameraRig(int width = 1280, int height = 720)
    {
        this.width = width;
        this.height = height;
        FrameworkRoot.AddTo(Game.Scene.Create("GameManagers"));
        var rigObject = Game.Scene.Create("CameraRig");
        Lens = Game.Scene.Create("Main Camera", rigObject.Transform).AddComponent<Camera>();
        Lens.FieldOfView = FieldOfView;
        Rig = rigObject.AddComponent<SCamera>();
        Rig.main_camera = Lens;
        var viewObject = Game.Scene.Create("CameraView");
        View = viewObject.AddComponent<SCameraView>();
        foreach (var name in new[] { "Top", "Bottom", "Left", "Right" })
        {
            var handle = Game.Scene.Create(name, viewObject.Transform);
            handle.AddComponent<SCameraBoundsHandle>();
            View.handles.Add(handle.Transform);
        }

        IdSystem.clear();
        CameraSystem.init();
        Frames(1);
    }

    public Transform RigTransform => Rig.Transform;

    public void Frames(int count, float seconds = HeadlessGame.FrameSeconds)
    {
        for (int i = 0; i < count; i++)
        {
            Game.Frame(InputFrame.Idle(width, height), seconds);
        }
    }

    /// <summary>A frame of the given size centred on the view object's origin, as a level record holds it.</summary>
    public static SCameraViewData Frame(Vector3 position, float frameWidth, float frameHeight, float yaw = 0) => new()
    {
        position = position,
        rotation = Angles.FromEuler(0, yaw, 0),
        handles = new List<Vector3>
        {
            new(0, frameHeight / 2, 0),
            new(0, -frameHeight / 2, 0),
            new(-frameWidth / 2, 0, 0),
            new(frameWidth / 2, 0, 0),
        },
    };

    /// <summary>Registers a named view of the level, as the region build does.</summary>
    public SCameraViewDataAuthoring AddNamedView(string name, SCameraViewData data)
    {
        var named = Game.Scene.Create(name).AddComponent<SCameraViewDataAuthoring>();
        named.id = nextId++;
        named.camera_view_data.camera_view = data;
        IdSystem.add(named, false);
        return named;
    }

    public void Dispose()
    {
        CameraSystem.clear();
        IdSystem.clear();
        Game.Dispose();
    }
}
