using System.Diagnostics;
using System.Globalization;
using Gorvant.Content;
using Gorvant.Desktop;
using Gorvant.Engine;
using Gorvant.RawBench;

namespace Gorvant.Playtest;

/// <summary>
/// The drawn-frame bench. On the level whose first rocket wakes the most bodies, in a process of
/// its own, the bot fires and the game runs until the collapse nears its peak; then each frame is
/// run with the time the last one took, as the window's loop runs it, and drawn in the real
/// window by our renderer and, in turn, by bare instanced drawing of the same list
/// (<see cref="RawSceneDrawing"/>). A frame longer than the clock's longest step leaves the game
/// clock behind real time. A second stretch times the renderer pass by pass.
/// </summary>
internal static class FrameDrawnBench
{
    public const string Name = "frame_drawn";
    const float SettleSeconds = 3;
    const int WarmFrames = 2;
    const int Frames = 40;
    const int PassFrames = 10;

    public static readonly WindowSize[] Sizes = [new(1280, 720), new(540, 960)];

    /// <summary>The entry whose first shot wakes the most bodies, and that peak.</summary>
    public static (int level, int peak) Busiest(Func<string, double> inChild)
    {
        int levels = Levels.level_list(Levels.all()).count;
        int busiest = 0;
        int most = -1;
        for (int level = 0; level < levels; level++)
        {
            int size = (int)inChild($"collapse_size:{level}");
            if (size > most)
            {
                most = size;
                busiest = level;
            }
        }

        return (busiest, most);
    }

    /// <summary>
    /// The child's one line: the figures, then the pass times, for the parent to print. The pass
    /// times come first, nearest the peak. The first frame drawn, which comes of fixed steps
    /// alone and so is the same on every run, is saved to <paramref name="picture"/> when one
    /// is given.
    /// </summary>
    public static string Measure(string data, int level, int peak, int width, int height, string? picture = null)
    {
        Directory.CreateDirectory(data);
        LevelCheck.WriteProgress(data, level);
        var game = PlaytestGame.Start(data, width: width, height: height);
        var host = game.Host;
        using var window = new PhotoHost(host, new WindowSize(width, height), "Gorvant frame bench");
        game.RunFor(SettleSeconds);
        Bot.ShootOnce(game, 1);
        for (float t = 0; t < 5 && host.Physics.Entities.AwakeBodyCount < peak * 0.9f; t += PlaytestGame.FrameSeconds)
        {
            game.Frame();
        }

        using var raw = new RawSceneDrawing(width, height, host.Scene.Lighting.ShadowResolution);
        var input = InputFrame.Idle(width, height);
        float seconds = PlaytestGame.FrameSeconds;
        var (passes, work) = TimePasses(window, host, input, ref seconds, picture);
        var ours = new List<double>();
        var bare = new List<double>();
        var whole = new List<double>();
        int behind = 0;
        int items = 0;
        for (int i = 0; i < WarmFrames + Frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            var list = host.Frame(seconds, input);
            double frameMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            double oursMs;
            double rawMs;
            if (i % 2 == 0)
            {
                oursMs = window.Draw(list).DrawMilliseconds;
                rawMs = window.Time(() => raw.Frame(list));
            }
            else
            {
                rawMs = window.Time(() => raw.Frame(list));
                oursMs = window.Draw(list).DrawMilliseconds;
            }

            double real = frameMs + oursMs;
            seconds = (float)(real / 1000);
            if (i < WarmFrames)
            {
                continue;
            }

            ours.Add(oursMs);
            bare.Add(rawMs);
            whole.Add(real);
            items = Math.Max(items, list.Items.Count);
            if (real > Clock.MaxFrameTime * 1000)
            {
                behind++;
            }
        }

        var invariant = CultureInfo.InvariantCulture;
        return string.Join(' ', new object[]
        {
            PhysicsBench.Median(ours.ToArray()), PhysicsBench.Median(bare.ToArray()), P99(whole), 100.0 * behind / Frames, items,
            passes.Sorting, passes.ShadowClear, passes.Cascades[0], passes.Cascades[1], passes.Cascades[2], passes.CascadesRedrawn / (double)PassFrames,
            passes.Sky, passes.Opaque, passes.Transparent, passes.Sprites, passes.Particles, passes.Overlay, passes.Swap,
            work.Sorting, work.ShadowClear, work.Cascades[0], work.Cascades[1], work.Cascades[2], work.CascadesRedrawn / (double)PassFrames,
            work.Sky, work.Opaque, work.Transparent, work.Sprites, work.Particles, work.Overlay, work.Swap,
        }.Select(value => Convert.ToString(value, invariant)));
    }

    /// <summary>The mean time and processor time of each pass over further frames of the same collapse.</summary>
    static (PassTimes times, PassTimes work) TimePasses(PhotoHost window, GameHost host, in InputFrame input, ref float seconds, string? picture)
    {
        var times = new PassTimes();
        var work = new PassTimes();
        window.Frame(seconds, input, picture);
        window.TimePasses = true;
        for (int i = 0; i < PassFrames; i++)
        {
            var drawn = window.Frame(seconds, input);
            seconds = (float)(drawn.TotalMilliseconds / 1000);
            times.Add(window.Passes);
            work.Add(window.Work);
        }

        window.TimePasses = false;
        times.Scale(1.0 / PassFrames);
        work.Scale(1.0 / PassFrames);
        return (times, work);
    }

    /// <summary>The bench's lines for one window size, from the child's line.</summary>
    public static IEnumerable<string> Lines(string child, int level, WindowSize size)
    {
        var v = child.Split(' ').Select(text => double.Parse(text, CultureInfo.InvariantCulture)).ToArray();
        if (v.Length < 31)
        {
            throw new InvalidOperationException($"the {Name} timing printed no figures: {child}");
        }

        string name = size == Sizes[0] ? Name : $"{Name}_{size}";
        yield return $"bench {name}: ratio {v[0] / v[1]:F2} (ours {v[0]:F2} ms, raw {v[1]:F2} ms) p99 {v[2]:F1} ms, behind {v[3]:F0} % (entry {level}, {size}, {v[4]:F0} meshes)";
        yield return $"bench {name}_passes: sorting {v[5]:F1}, shadow clear {v[6]:F1}, cascades {v[7]:F1} {v[8]:F1} {v[9]:F1} ({v[10]:F2} redrawn a frame), sky {v[11]:F1}, opaque {v[12]:F1}, transparent {v[13]:F1}, sprites {v[14]:F1}, particles {v[15]:F1}, interface {v[16]:F1}, swap {v[17]:F1} ms";
        yield return $"bench {name}_work: sorting {v[18]:F1}, shadow clear {v[19]:F1}, cascades {v[20]:F1} {v[21]:F1} {v[22]:F1}, sky {v[24]:F1}, opaque {v[25]:F1}, transparent {v[26]:F1}, sprites {v[27]:F1}, particles {v[28]:F1}, interface {v[29]:F1}, swap {v[30]:F1} processor ms";
    }

    static double P99(List<double> times)
    {
        var sorted = times.Order().ToArray();
        return sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(sorted.Length * 0.99) - 1)];
    }
}
