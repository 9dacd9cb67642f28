using System.Numerics;
using Gorvant.Content;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Registry;
using Gorvant.Framework.Singletons;
using Gorvant.Game.Tests.tweens;
using Gorvant.Interface.Hud;
using Gorvant.Interface.Router;
using Gorvant.World.Bootstrap;
using Gorvant.World.Progress;
using Gorvant.World.Runtime;

namespace Gorvant.Game.Tests.interface_router;

/// <summary>A headless game with the real interface of the game scene over a bare world with a level's runtime data, and the means to press on it.</summary>
sealed class InterfaceGame : IDisposable
{
    public readonly HeadlessGame game = new();
    public readonly PlayWindow window;
    public readonly int width;
    public readonly int height;

    public InterfaceGame(int width = 1280, int height = 720)
    {
        this.width = width;
        this.height = height;
        S.first_launch_check_completed = true;
        FrameworkRoot.add_to(game.Scene.Create("GameManagers"));
        var world = game.Scene.Create("World").AddComponent<WorldAuthoring>();
        world.level_transform = game.Scene.Create("Level").Transform;
        SSingleton<WorldAuthoring>.set_instance(world);
        window = InterfaceScreens.build(game.Scene);
        world.play_window = window;
        window.loading_splash!.SetActive(false);
        SFog.remove(RuntimeData.ID);
        WorldSystem.get_runtime(true);
        Frames(1);
    }

    public GameHost host => game.Host;

    public PlayPanel panel => window.play_panel!;

    public RuntimeData runtime => S.r!;

    public InputFrame idle => InputFrame.Idle(width, height);

    public void Frames(int count, InputFrame? input = null)
    {
        for (int i = 0; i < count; i++)
        {
            game.Frame(input ?? idle);
        }
    }

    /// <summary>Runs frames for <paramref name="seconds"/> of real time.</summary>
    public void Seconds(float seconds, InputFrame? input = null) => Frames((int)MathF.Round(seconds / HeadlessGame.FRAME), input);

    /// <summary>Presses at a screen point for a few frames and lets go.</summary>
    public void Press(Vector2 point)
    {
        var down = idle;
        down.PointerPosition = point;
        down.PointerPresent = true;
        down.PointerDown = true;
        Frames(3, down);
        down.PointerDown = false;
        Frames(1, down);
    }

    /// <summary>The centre of an element on screen, in pixels from the bottom left.</summary>
    public static Vector2 centre_of(SceneObject element)
    {
        var rect = element.GetComponent<RectTransform>()!;
        return rect.LocalToScreen(rect.Rect.Center);
    }

    public void Dispose()
    {
        S.shot_made = false;
        S.debug_enabled = false;
        S.debug_hide_ui = false;
        S.restart_in_progress = false;
        UISystem.menu_visible = false;
        UISystem.was_paused_before_background = false;
        PlayerSystem.get_player_data().reset();
        WorldSystem.clear_world();
        host.Clock.TimeScale = 1;
        game.Dispose();
    }
}
