using Gorvant.Desktop;
using Gorvant.Engine;

namespace Gorvant.Playtest;

/// <summary>
/// Small scenes of their own for pieces that the shipped levels do not show: the game starts on
/// the first level in the real window and settles, the scene sets its subject up, and a picture
/// is taken at each of its moments.
/// </summary>
internal static class SceneShots
{
    const float SettleSeconds = 2;

    /// <summary>
    /// A scene: it sets its subject up in the running game and returns the moments to photograph,
    /// each the seconds after set-up and a word for the file name.
    /// </summary>
    public delegate IReadOnlyList<(float Seconds, string Label)> Setup(PlaytestGame game);

    /// <summary>Every scene by its name; each lives in a file of its own under Scenes/, added here by one line.</summary>
    static readonly Dictionary<string, Setup> table = new(StringComparer.Ordinal)
    {
        ["classic_blocks"] = ClassicBlocksScene.Build,
        ["build_up"] = BuildUpScene.Build,
        ["map_camera"] = MapCameraScene.Build,
        ["beat_detector"] = BeatScene.Build,
        ["polygon_clip"] = PolygonClipScene.Build,
        ["tween_chain"] = TweenChainScene.Build,
        ["taps"] = TapScene.Build,
        ["loot"] = LootScene.Build,
        ["victory_loot"] = VictoryLootScene.Build,
        ["widgets"] = WidgetsScene.Build,
        ["speech_bubble"] = Scenes.SpeechBubbleScene.Build,
        ["foreman"] = Scenes.ForemanScene.Build,
        ["target_emplacement"] = Scenes.TargetEmplacementScene.Build,
        ["props"] = Scenes.PropsScene.Build,
        ["effect_components"] = Scenes.EffectComponentsScene.Build,
        ["cover_clouds"] = Scenes.CoverCloudsScene.Build,
        ["joints"] = Scenes.JointsScene.Build,
        ["balloon_drop"] = Scenes.BalloonDropScene.Build,
        ["ice_castle"] = Scenes.IceCastleScene.Build,
    };

    public static IEnumerable<string> Names => table.Keys.Order(StringComparer.Ordinal);

    public static int Run(string name, string folder, WindowSize size)
    {
        if (!table.TryGetValue(name, out var setup))
        {
            Console.Error.WriteLine($"scene: no scene '{name}'; the scenes are: {string.Join(", ", Names)}");
            return 2;
        }

        if (!PhotoRun.Prepare("scene", folder, 0, out string data))
        {
            return 1;
        }

        int errors = Log.ErrorCount;
        try
        {
            var game = PlaytestGame.Start(data, width: size.Width, height: size.Height);
            using var window = new PhotoHost(game.Host, size, $"Gorvant scene {name}");
            game.RunFor(SettleSeconds);
            float age = 0;
            foreach (var (seconds, label) in setup(game).OrderBy(m => m.Seconds))
            {
                while (age + PlaytestGame.FrameSeconds <= seconds)
                {
                    game.Frame();
                    age += PlaytestGame.FrameSeconds;
                }

                string file = Path.Combine(folder, $"{name}_{label}_{size.Width}x{size.Height}.png");
                window.Frame(PlaytestGame.FrameSeconds, game.Input, file);
                age += PlaytestGame.FrameSeconds;
                Console.WriteLine($"scene: {file}");
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }

        int logged = Log.ErrorCount - errors;
        if (logged > 0)
        {
            Console.Error.WriteLine($"scene: {logged} errors logged");
            return 1;
        }

        return 0;
    }
}
