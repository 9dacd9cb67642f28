/*
 * Draws strokes with a simulated mouse, one point a frame, and checks which of them CircleGesture
 * accepts as the circle that switches developer mode. The stroke builders return points around the
 * middle of a 1080 by 1920 screen, Strokes pairs them with the expected outcome, and Draw feeds
 * them to the interface. A separate test at the end covers Huh, which logs how many particles
 * struck its object.
 */
using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Interface.Pause;

namespace Gorvant.Game.Tests.InterfaceRouter;

/// <summary>The hidden circle, drawn with the mouse through the engine's input, that switches developer mode.</summary>
public sealed class CircleGestureTests
{
    const int Width = 1080;
    const int Height = 1920;

    static readonly Vector2 middle = new(Width / 2f, Height / 2f);

    /// <summary>Points around a circle from its right-hand side, counter-clockwise, nearly all the way round.</summary>
    static IEnumerable<Vector2> Circle(float radius)
    {
        // A step is 5 degrees, and 72 * 15 / 16 is 67 in whole numbers, so the stroke stops at 335
        // degrees. With a radius of 133.3 that is a path of about 779 pixels with its ends some 58
        // apart.
        const int Steps = 72;
        for (int i = 0; i <= Steps * 15 / 16; i++)
        {
            float angle = i * 2 * MathF.PI / Steps;
            yield return middle + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
    }

    static IEnumerable<Vector2> Line(Vector2 from, Vector2 to, int points) =>
        Enumerable.Range(0, points + 1).Select(i => Vector2.Lerp(from, to, i / (float)points));

    /// <summary>Right and back left again, over and over: every other step points away from the one before.</summary>
    static IEnumerable<Vector2> ZigZag() =>
        Enumerable.Range(0, 15).Select(i => middle + new Vector2(i % 2 == 0 ? -150 : 150, i * 12));

    /// <summary>Holds the button down along <paramref name="points"/>, one a frame, and lets go.</summary>
    static void Draw(InterfaceGame ui, IEnumerable<Vector2> points)
    {
        var input = ui.Idle;
        input.PointerPresent = true;
        input.PointerDown = true;
        foreach (var point in points)
        {
            input.PointerPosition = point;
            ui.Frames(1, input);
        }

        // One more frame with the button up ends the stroke, so a following Draw starts a new one.
        input.PointerDown = false;
        ui.Frames(1, input);
    }

    /// <summary>
    /// The refused strokes fail for different reasons. The small circle closes but is only about
    /// 717 pixels long, and the straight stroke is long but ends far from its start. The zig-zag is
    /// over 4000 pixels long with its ends 168 apart, so only its turning back rules it out.
    /// </summary>
    public static TheoryData<string, Vector2[], bool> Strokes => new()
    {
        // d = (1080 + 1920) / 4 = 750: the loop must be longer than that, its ends within 375.
        { "a circle of 785 pixels", Circle(125 * 16 / 15f).ToArray(), true },
        { "a wide circle", Circle(400).ToArray(), true },
        { "a circle of 722 pixels", Circle(115 * 16 / 15f).ToArray(), false },
        { "a long straight stroke", Line(new Vector2(100, 200), new Vector2(1000, 1800), 80).ToArray(), false },
        { "a zig-zag", ZigZag().ToArray(), false },
    };

    [Theory]
    [MemberData(nameof(Strokes))]
    public void Only_a_long_stroke_that_closes_without_turning_back_switches_developer_mode(string stroke, Vector2[] points, bool opens)
    {
        using var ui = new InterfaceGame(Width, Height);
        ui.Game.Scene.Create("CircleGesture").AddComponent<CircleGesture>();
        ui.Frames(1);

        Draw(ui, points);

        Assert.True(opens == S.debug_enabled, stroke);
        Assert.Equal(opens, ui.Window.pause_panel!.debug_panel!.ActiveSelf);
        if (opens)
        {
            // Besides testing the way back, this leaves the static flag off for the next case.
            Draw(ui, points);
            Assert.False(S.debug_enabled, "a second circle switches it off again");
        }
    }

    [Fact]
    public void The_particle_probe_logs_how_many_particles_struck_its_object_in_each_step()
    {
        using var game = new HeadlessGame();
        using var log = new LogLines();
        var wall = game.Scene.Create("Wall");
        wall.Transform.Position = new Vector3(0, 3, 0);
        wall.AddComponent(new BodyComponent { Description = new BodyDescription { Shapes = [BodyShape.Box(new Vector3(4, 1, 4))], Motion = BodyMotion.Static } });
        wall.AddComponent<Huh>();
        // A second probe out of the particles' way must log nothing at all, not a zero.
        var elsewhere = game.Scene.Create("Elsewhere");
        elsewhere.Transform.Position = new Vector3(10, 3, 0);
        elsewhere.AddComponent(new BodyComponent { Description = new BodyDescription { Shapes = [BodyShape.Box(new Vector3(4, 1, 4))], Motion = BodyMotion.Static } });
        elsewhere.AddComponent<Huh>();
        game.Scene.Create("Sparks").AddComponent(new ParticleSystem
        {
            Shape = ParticleShape.Box,
            BoxSize = Vector3.Zero,
            StartSpeed = 10,
            StartLifetime = 2,
            Bursts = [new ParticleBurst(0, 6, 6)],
            CollisionWorld = game.Host.Physics.Scene,
            Sprite = Sprite.Solid("spark", 2, 2, new Color32(255, 255, 255, 255)),
        });

        // The six particles start at one point with one speed, so they reach the wall in the same
        // step and give a single line "6" instead of several smaller counts.
        game.Frames(30);

        Assert.Equal(["6"], log.Lines);
    }
}

