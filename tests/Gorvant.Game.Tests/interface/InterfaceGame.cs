using System.Numerics;
using Gorvant.Content;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Registry;
using Gorvant.Game.Tests.Tweens;
using Gorvant.Interface.Hud;
using Gorvant.Interface.Router;
using Gorvant.State.Progress;
using Gorvant.State.Runtime;
using Gorvant.World.Bootstrap;

namespace Gorvant.Game.Tests.InterfaceRouter;

/// <summary>A headless game with the real interface of the game scene over a bare world with a level's runtime data, and the means to press on it.</summary>
sealed class InterfaceGame : IDisposable
{
    public readonly HeadlessGame Game = new();
    public readonly PlayWindow Window;
    public readonly int Width;
    public readonly int Height;

    public InterfaceGame(int width = 1280, int height = 720)
    {
        this.Width = width;
        this.Height = height;
        S.first_launch_check_completed = true;
        FrameworkRoot.AddTo(Game.Scene.Create("GameManagers"));
        var world = Game.Scene.Create("World").AddComponent<WorldAuthoring>();
        world.level_transform = Game.Scene.Create("Level").Transform;
        WorldAuthoring.set_instance(world);
        Window = InterfaceScreens.build(Game.Scene);
        world.play_window = Window;
        Window.loading_splash!.SetActive(false);
        SFog.remove(RuntimeData.ID);
        WorldSystem.get_runtime(true);
        Frames(1);
    }

    public GameHost Host => Game.Host;

    public PlayPanel Panel => Window.play_panel!;

    public RuntimeData Runtime => S.r!;

    public InputFrame Idle => InputFrame.Idle(Width, Height);

    public void Frames(int count, InputFrame? input = null)
    {
        for (int i = 0; i < count; i++)
        {
            Game.Frame(input ?? Idle);
        }
    }

    /// <summary>Runs frames for <paramref name="seconds"/> of real time.</summary>
    public void Seconds(float seconds, InputFrame? input = null) => Frames((int)MathF.Round(seconds / HeadlessGame.FrameSeconds), input);

    /// <summary>Presses at a screen point for a few frames and lets go.</summary>
    public void Press(Vector2 point)
    {
        var down = Idle;
        down.PointerPosition = point;
        down.PointerPresent = true;
        down.PointerDown = true;
        Frames(3, down);
        down.PointerDown = false;
        Frames(1, down);
    }

    /// <summary>The centre of an element on screen, in pixels from the bottom left.</summary>
    public static Vector2 CentreOf(SceneObject element)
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
        Host.Clock.TimeScale = 1;
        Game.Dispose();
    }
}
