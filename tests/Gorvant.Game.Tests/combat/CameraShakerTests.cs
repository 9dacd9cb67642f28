using System.Numerics;
using Gorvant.Combat.Cameras;
using Gorvant.Engine;

namespace Gorvant.Game.Tests.Combat;

/// <summary>The shaker on a main camera that looks along +z with its up along +y, at 60 frames a second.</summary>
public sealed class CameraShakerTests : IDisposable
{
    static readonly Vector3 home = new(2, 5, -10);

    readonly HeadlessGame game = new();
    readonly Camera camera;
    readonly CameraShaker shaker;

    public CameraShakerTests()
    {
        var obj = game.Scene.Create("Main Camera");
        obj.Transform.Position = home;
        camera = obj.AddComponent<Camera>();
        game.Scene.MainCamera = camera;
        shaker = obj.AddComponent<CameraShaker>();
        game.Frames(1);
    }

    public void Dispose() => game.Dispose();

    /// <summary>The vertical offset of each picture from the unshaken camera, and checks that the camera itself is home after every frame.</summary>
    List<float> Pictures(int frames)
    {
        var offsets = new List<float>();
        for (int i = 0; i < frames; i++)
        {
            game.Frames(1);
            var seen = game.Host.DrawList.Camera.Position - home;
            Assert.Equal(0, seen.X, 4);
            Assert.Equal(0, seen.Z, 4);
            offsets.Add(seen.Y);
            Assert.Equal(home, camera.Transform.Position);
        }

        return offsets;
    }

    [Fact]
    public void A_shake_flips_its_sign_and_decays_to_nothing_over_half_a_second_on_the_picture_alone()
    {
        shaker.start_camera_shake(0.25f);

        // The routine's first step runs at the start; the step time passes 0.03 s only at its
        // second, in the next frame, when one frame of the half second has gone by.
        Assert.Equal(0, shaker.shakeOffset);
        var offsets = Pictures(40);
        int first = offsets.FindIndex(o => o != 0);
        Assert.Equal(0, first);
        Assert.Equal(0.25f * (1 - 1 / 60f / 0.5f), offsets[first], 3);

        var flips = offsets.Skip(first).Where((o, i) => i > 0 && MathF.Sign(o) != MathF.Sign(offsets[first + i - 1])).Count();
        Assert.True(flips >= 5, $"{flips} flips");

        var peaks = offsets.Select(MathF.Abs).ToList();
        Assert.True(peaks.Skip(first + 10).Max() < peaks[first], "the shake decays");
        Assert.All(offsets.Skip(31), o => Assert.Equal(0, o));
        Assert.False(shaker.cameraShaking);
    }

    [Fact]
    public void A_second_shake_starts_afresh_from_its_own_strength()
    {
        shaker.start_camera_shake(0.25f);
        Pictures(20);

        shaker.start_camera_shake(1);
        var offsets = Pictures(6);

        Assert.Equal(1 - 1 / 60f / 0.5f, offsets.First(o => o != 0), 3);
    }

    [Fact]
    public void Switching_the_shaker_off_stops_the_shake_and_another_camera_is_never_shaken()
    {
        var other = game.Scene.Create("Particle Camera").AddComponent<Camera>();
        other.Transform.Position = new Vector3(0, 1, 0);
        game.Scene.MainCamera = other;
        shaker.start_camera_shake(1);
        game.Frames(10);
        Assert.Equal(new Vector3(0, 1, 0), game.Host.DrawList.Camera.Position);

        game.Scene.MainCamera = camera;
        shaker.Enabled = false;
        Assert.False(shaker.cameraShaking);
        Assert.All(Pictures(5), o => Assert.Equal(0, o));
    }
}
