using System.Numerics;
using Gorvant.Content;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.State.Progress;
using Gorvant.World.Flow;

namespace Gorvant.Playtest.Scenes;

/// <summary>
/// The ice castle's frozen wall from close by: the level is built in place, a rocket is fired at
/// the snow beside the wall's right end, and a camera off its left end watches the bricks within
/// the blast's reach shatter into icy shards while those beyond it stand frozen.
/// </summary>
internal static class IceCastleScene
{
    static readonly Vector3 aim = new(8, 0.3f, 52);
    static readonly Vector3 eye = new(-9, 4.5f, 43);
    static readonly Vector3 wall = new(1.5f, 1.5f, 56);

    public static IReadOnlyList<(float Seconds, string Label)> Build(PlaytestGame game)
    {
        int document = Levels.all().ToList().FindIndex(level => level.id == IceCastle.ID);
        PlayerSystem.get_player_data().level_index = document >= Levels.BEFORE_GENERATED ? document + 1 : document;
        GameChains.restart_scene();
        game.Frame();
        game.FramesWhile(() => S.restart_in_progress, 120);
        game.RunFor(2);

        Bot.ShootAtPoint(game, aim, 1);
        HideInterface(game.Host.Scene);
        SceneKit.Eye(game, eye, wall);
        return [(0.4f, "frozen"), (0.5f, "shattering"), (0.6f, "shards"), (0.8f, "flying"), (1.4f, "fallen")];
    }

    /// <summary>The pictures are of the wall: the play window's buttons would cover it.</summary>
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
