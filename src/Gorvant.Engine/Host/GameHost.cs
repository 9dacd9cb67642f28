namespace Gorvant.Engine;

/// <summary>
/// One game: its scene, clock, input, random source, routines, tweens, sounds and stores, and
/// the one frame that drives them. A host (the window, a test, the playtest tool) hands it a
/// frame time and input and gets back a draw list and sound commands as plain data.
/// The game code reaches the running game through <see cref="Current"/>. Main thread only.
/// </summary>
public sealed class GameHost : IConversionHost, ISoundHost
{
    const int MAX_FIXED_STEPS = (int)(Clock.MAX_FRAME_TIME / Clock.FIXED_STEP + 0.5f);

    readonly List<(FixedStage stage, Action step)> fixed_systems = new();
    readonly List<(FrameStage stage, Action step)> frame_systems = new();
    readonly Action<IDrawable> draw_one;
    bool suspended;
    bool reload_requested;
    InterfaceRect? safe_area;

    public GameHost(DataFolders folders, int seed = 1, int width = 1280, int height = 720, PhysicsSettings? physics = null)
    {
        Current = this;
        Folders = folders;
        Clock = new Clock();
        Random = new GameRandom(seed);
        Routines = new RoutineRunner(Clock);
        Tweens = new TweenManager(Clock);
        Scene = new Scene(this);
        ScreenWidth = width;
        ScreenHeight = height;
        Prefs = new KeyValueStore(folders.Persistent);
        Physics = new GamePhysics(physics);
        Conversion = new EntityConversion(this);
        draw_one = drawable =>
        {
            try
            {
                drawable.Draw(DrawList);
            }
            catch (Exception exception)
            {
                Log.CallbackFailed(drawable, "Draw", exception);
            }
        };
    }

    /// <summary>The game being run; the last host made.</summary>
    public static GameHost Current { get; private set; } = null!;

    public DataFolders Folders { get; }

    public Scene Scene { get; }

    public Clock Clock { get; }

    public GameRandom Random { get; }

    public RoutineRunner Routines { get; }

    public TweenManager Tweens { get; }

    public Pointer Pointer { get; } = new();

    public Keyboard Keyboard { get; } = new();

    public AudioOut Audio { get; } = new();

    public KeyValueStore Prefs { get; }

    /// <summary>The packaged resources the content registers at start.</summary>
    public ResourceStore Resources { get; } = new();

    public DrawList DrawList { get; } = new();

    /// <summary>The scene objects' and the entities' physics worlds, stepped in the physics stage.</summary>
    public GamePhysics Physics { get; }

    /// <summary>The entities; their bodies live in <see cref="GamePhysics.Entities"/>.</summary>
    public EntityWorld Entities { get; } = new();

    /// <summary>Turns marked scene objects into entities with bodies and keeps them in step.</summary>
    public EntityConversion Conversion { get; }

    public int ScreenWidth { get; private set; }

    public int ScreenHeight { get; private set; }

    public float Dpi { get; private set; } = 96;

    /// <summary>Set by the game to ask the host to close.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>
    /// Raised with the picture's camera just before the draw reads its pose, and again after every
    /// drawable has drawn, so that a handler may move the camera for the picture alone and put it
    /// back.
    /// </summary>
    public event Action<Camera>? PreRender;

    public event Action<Camera>? PostRender;

    /// <summary>Raised with true when the window loses focus or is minimised, with false when it comes back.</summary>
    public event Action<bool>? SuspendChanged;

    /// <summary>Whether the window has lost focus or is minimised, as of this frame's input.</summary>
    public bool Suspended => suspended;

    /// <summary>
    /// The part of the window, in pixels from the bottom left, that no cut-out or rounded corner
    /// hides: the whole window unless the host says otherwise.
    /// </summary>
    public InterfaceRect SafeArea
    {
        get => safe_area ?? new InterfaceRect(System.Numerics.Vector2.Zero, new System.Numerics.Vector2(ScreenWidth, ScreenHeight));
        set => safe_area = value;
    }

    /// <summary>Makes the safe area the whole window again.</summary>
    public void ClearSafeArea() => safe_area = null;

    public void RequestQuit() => QuitRequested = true;

    /// <summary>The game asks the host to keep the screen from dimming or sleeping while it is set.</summary>
    public bool KeepScreenAwake { get; set; }

    /// <summary>Builds the game scene; the content sets it at boot, so that the scene can be loaded again.</summary>
    public Action<Scene>? SceneBuilder { get; set; }

    /// <summary>At the end of this frame every object of the scene goes and the scene is built afresh.</summary>
    public void ReloadScene() => reload_requested = true;

    public void AddFixedSystem(FixedStage stage, Action step) => fixed_systems.Add((stage, step));

    public void AddFrameSystem(FrameStage stage, Action step) => frame_systems.Add((stage, step));

    public void RemoveSystem(Action step)
    {
        fixed_systems.RemoveAll(s => s.step == step);
        frame_systems.RemoveAll(s => s.step == step);
    }

    /// <summary>Runs one frame and returns the picture to draw; the sound commands are in <see cref="Audio"/> until the next frame.</summary>
    public DrawList Frame(float real_seconds, in InputFrame input)
    {
        Current = this;
        Audio.BeginFrame();
        Clock.BeginFrame(real_seconds);
        read_input(input);
        run_frame_systems(FrameStage.Input);
        Scene.RunStarts();
        run_fixed_steps();
        Scene.RunFrames();
        run_frame_systems(FrameStage.Update);
        Tweens.Update();
        Routines.RunFrame();
        Scene.RunLateFrames();
        run_frame_systems(FrameStage.Late);
        draw();
        Routines.RunFrameEnd();
        Scene.RunDeferredDestruction();
        if (reload_requested)
        {
            reload_scene();
        }

        Audio.EndFrame();
        return DrawList;
    }

    void read_input(in InputFrame input)
    {
        if (input.ScreenWidth > 0 && input.ScreenHeight > 0)
        {
            ScreenWidth = input.ScreenWidth;
            ScreenHeight = input.ScreenHeight;
        }

        Dpi = input.Dpi > 0 ? input.Dpi : 96;
        Pointer.Update(input, Clock.UnscaledTime);
        Keyboard.Update(input);
        if (input.Suspended != suspended)
        {
            suspended = input.Suspended;
            SuspendChanged?.Invoke(suspended);
        }
    }

    void run_fixed_steps()
    {
        int steps = 0;
        Clock.InFixedStep = true;
        while (Clock.FixedAccumulator >= Clock.FixedDeltaTime - 1e-6f && steps < MAX_FIXED_STEPS)
        {
            Clock.FixedAccumulator -= Clock.FixedDeltaTime;
            steps++;
            run_fixed_systems(FixedStage.Conversion);
            Scene.RunFixedSteps();
            step_physics();
            run_fixed_systems(FixedStage.Physics);
            run_fixed_systems(FixedStage.EntitySystems);
            Clock.AdvanceFixed();
        }

        Clock.InFixedStep = false;
        if (steps == MAX_FIXED_STEPS)
        {
            // A slow frame drops the time it could not simulate rather than spiralling.
            Clock.FixedAccumulator = Math.Min(Clock.FixedAccumulator, Clock.FixedDeltaTime);
        }
    }

    void run_fixed_systems(FixedStage stage)
    {
        for (int i = 0; i < fixed_systems.Count; i++)
        {
            if (fixed_systems[i].stage == stage)
            {
                Guard(fixed_systems[i].step);
            }
        }
    }

    void run_frame_systems(FrameStage stage)
    {
        for (int i = 0; i < frame_systems.Count; i++)
        {
            if (frame_systems[i].stage == stage)
            {
                Guard(frame_systems[i].step);
            }
        }
    }

    void draw()
    {
        var list = DrawList;
        list.Clear();
        list.Width = ScreenWidth;
        list.Height = ScreenHeight;
        var camera = Scene.MainCamera is { IsDestroyed: false } main ? main : Scene.FindFirst<Camera>();
        if (camera is not null)
        {
            raise(PreRender, camera);
            list.Camera = camera.View(ScreenWidth, ScreenHeight);
        }

        list.Lighting = Scene.Lighting.Snapshot(Clock.Time);
        Scene.drawables.Walk(draw_one);
        if (camera is not null)
        {
            raise(PostRender, camera);
        }
    }

    static void raise(Action<Camera>? hooks, Camera camera)
    {
        if (hooks is null)
        {
            return;
        }

        try
        {
            hooks(camera);
        }
        catch (Exception exception)
        {
            Log.CallbackFailed(hooks.Target ?? hooks.Method, "render hook", exception);
        }
    }

    void reload_scene()
    {
        reload_requested = false;
        Scene.Clear();
        Conversion.Reset();
        SceneBuilder?.Invoke(Scene);
    }

    void step_physics()
    {
        try
        {
            Physics.Step(Clock.FixedDeltaTime);
        }
        catch (Exception exception)
        {
            Log.CallbackFailed(Physics, "Step", exception);
        }
    }

    static void Guard(Action step)
    {
        try
        {
            step();
        }
        catch (Exception exception)
        {
            Log.CallbackFailed(step.Target ?? step.Method, step.Method.Name, exception);
        }
    }
}
