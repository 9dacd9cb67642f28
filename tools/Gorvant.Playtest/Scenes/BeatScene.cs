/*
 * Stages a made song and two flux plots, so that live and ahead-of-time beat analysis can be
 * compared in one picture. Build clears the stage, registers the marker template under the path
 * made from PlotController's resource name, then creates the plots and last the song. The template
 * and the two plots, named by SongController's constants, are thus in place before the controller
 * is added and the clip plays.
 */
using System.Numerics;
using Gorvant.Combat.Beats;
using Gorvant.Engine;
using Gorvant.State.Resources;

namespace Gorvant.Playtest;

/// <summary>
/// The beat detector on a made song, tone bursts at 120 beats a minute over a hum: above, the
/// spectral flux of what plays, live; below, the analysis ahead of time round the playing point.
/// Flux is blue, the threshold grey, peaks red.
/// </summary>
internal static class BeatScene
{
    const float Bpm = 120;
    const float Seconds = 20;
    const float PointWidth = 0.05f;
    const float PanelHeight = 3;
    /// <summary>
    /// Stretch of each plot's root in height: a local 0.1 stands 1.4 units tall. Plot divides its
    /// panel sizes by the same factor to keep them in world units.
    /// </summary>
    const float HeightScale = 14;

    public static IReadOnlyList<(float Seconds, string Label)> Build(PlaytestGame game)
    {
        SceneKit.ClearStage(game);
        var scene = game.Host.Scene;
        game.Host.Resources.Add(ResourceFactory.BuildPath(ResourceFactory.RESOURCES_PREFABS_PATH, "", PlotController.POINT_RESOURCE), PointTemplate());
        float aspect = game.Host.ScreenWidth / (float)game.Host.ScreenHeight;
        // Backs the camera off until 8.5 units either side of the middle fit a 60 degree vertical
        // field of view. At 16:9 that is about 8.3 units away; the panels, 15.4 wide, need 7.7 a
        // side.
        float distance = 8.5f / (MathF.Tan(MathF.PI / 6) * aspect);
        SceneKit.Eye(game, new Vector3(0, 1, -distance), new Vector3(0, 1, 0)).Far = 500;

        Plot(scene, SongController.REALTIME_PLOT, new Vector3(0, 2.4f, 0), HeightScale, new Color(0.2f, 0.22f, 0.3f));
        Plot(scene, SongController.PREPROCESSED_PLOT, new Vector3(0, -1.6f, 0), HeightScale, new Color(0.25f, 0.2f, 0.3f));

        var song = scene.Create("Song");
        var source = song.AddComponent<AudioSource>();
        source.Clip = Song();
        var controller = song.AddComponent<SongController>();
        controller.realTimeSamples = true;
        controller.preProcessSamples = true;
        SceneKit.At(game, song, 0.05f, source.Play);
        return [(3f, "three_seconds"), (7f, "seven_seconds")];
    }

    static void Plot(Scene scene, string name, Vector3 at, float heightScale, Color back)
    {
        var plot = scene.Create(name);
        plot.Transform.Position = at;
        plot.Transform.LocalScale = new Vector3(1, heightScale, 1);
        var point = scene.Create("Point", plot.Transform);
        var basePoint = scene.Create("BasePoint", point.Transform);
        basePoint.Transform.LocalScale = new Vector3(PointWidth, 1, 1);
        float width = 300 * PointWidth + 0.4f;
        // Undoes the root's stretch: 3 / 14 is 0.214 locally and 3 in the world, so the back runs
        // from 0.1 below the zero line to 2.9 above it.
        float panel = PanelHeight / heightScale;
        SceneKit.Block(scene, "Back", plot.Transform, new Vector3(0, panel / 2 - 0.1f / heightScale, 0.3f), new Vector3(width, panel, 0.1f), back, 0);

        // Hides the markers that stand at zero, so that only what rises shows.
        SceneKit.Block(scene, "Floor", plot.Transform, new Vector3(0, -0.05f / heightScale, -0.3f), new Vector3(width, 0.34f / heightScale, 0.1f), new Color(back.R * 0.7f, back.G * 0.7f, back.B * 0.7f), 0);
        plot.AddComponent<PlotController>();
    }

    static Template PointTemplate()
    {
        var point = new SceneObject("Point");
        // The z offsets step towards the camera, which stands on the negative side, so that a peak
        // covers the threshold and the threshold covers the flux where they meet.
        Marker(point, "FluxPoint", new Color(0.3f, 0.65f, 1f), 0);
        Marker(point, "ThreshPoint", new Color(0.8f, 0.8f, 0.8f), -0.05f);
        Marker(point, "PeakPoint", new Color(1f, 0.25f, 0.2f), -0.1f);
        return new Template(point);
    }

    static void Marker(SceneObject point, string name, Color color, float z)
    {
        var marker = new SceneObject(name);
        marker.Transform.SetParent(point.Transform, keepWorldPose: false);
        marker.Transform.LocalPosition = new Vector3(0, 0, z);
        marker.AddComponent(new MeshRenderer { Mesh = MeshBuilder.BevelledBox(name, new Vector3(PointWidth * 0.9f, 0.006f, 0.05f), 0), Material = new Material(name, color), CastShadows = false });
    }

    static SoundClip Song()
    {
        const int Rate = SoundClip.DefaultRate;
        var samples = new float[(int)(Seconds * Rate)];
        float period = 60 / Bpm;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)Rate;
            // Seconds since the latest burst began, with bursts at 0.3, 0.8, 1.3 and so on. The
            // added period keeps the dividend positive early on: t = 0 gives 0.2, the tail of a
            // burst.
            float since = (t + period - 0.3f) % period;
            float burst = since < 0.3f ? 0.6f * MathF.Exp(-since / 0.08f) * MathF.Sin(MathF.Tau * 1200 * since) : 0;
            samples[i] = burst + 0.05f * MathF.Sin(MathF.Tau * 220 * t);
        }

        return new SoundClip("Beat song", samples, Rate);
    }
}
