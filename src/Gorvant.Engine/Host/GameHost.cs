namespace Gorvant.Engine;

/// <summary>
/// One game: its scene, clock, input, random source, routines, tweens, sounds and stores, and
/// the one frame that drives them. A host (the window, a test, the playtest tool) hands it a
/// frame time and input and gets back a draw list and sound commands as plain data.
/// The game code reaches the running game through <see cref="Current"/>. Main thread only.
/// </summary>
public sealed class GameHost : IConversionHost, ISoundHost
{
    const int MaxFixedSteps = (int)(Clock.MaxFrameTime / Clock.FixedStep + 0.5f);

    readonly List<(FixedStage stage, Action step)> fixedSystems = new();
    readonly List<(FrameStage stage, Action step)> frameSystems = new();
    readonly Action<IDrawable> drawOne;
    bool suspended;
    bool reloadRequested;
    InterfaceRect? safeArea;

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
        drawOne = drawable =>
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

    /// <summary>The picture's quality levels and the one in use; the middle one unless the host chooses.</summary>
    public QualitySettings Quality { get; } = new();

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
        get => safeArea ?? new InterfaceRect(System.Numerics.Vector2.Zero, new System.Numerics.Vector2(ScreenWidth, ScreenHeight));
        set => safeArea = value;
    }

    /// <summary>Makes the safe area the whole window again.</summary>
    public void ClearSafeArea() => safeArea = null;

    public void RequestQuit() => QuitRequested = true;

    /// <summary>The game asks the host to keep the screen from dimming or sleeping while it is set.</summary>
    public bool KeepScreenAwake { get; set; }

    /// <summary>Builds the game scene; the content sets it at boot, so that the scene can be loaded again.</summary>
    public Action<Scene>? SceneBuilder { get; set; }

    /// <summary>At the end of this frame every object of the scene goes and the scene is built afresh.</summary>
    public void ReloadScene() => reloadRequested = true;

    public void AddFixedSystem(FixedStage stage, Action step) => fixedSystems.Add((stage, step));

    public void AddFrameSystem(FrameStage stage, Action step) => frameSystems.Add((stage, step));

    public void RemoveSystem(Action step)
    {
        fixedSystems.RemoveAll(s => s.step == step);
        frameSystems.RemoveAll(s => s.step == step);
    }

    /// <summary>Runs one frame and returns the picture to draw; the sound commands are in <see cref="Audio"/> until the next frame.</summary>
    public DrawList Frame(float realSeconds, in InputFrame input)
    {
        Current = this;
        Audio.BeginFrame();
        Clock.BeginFrame(realSeconds);
        ReadInput(input);
        RunFrameSystems(FrameStage.Input);
        Scene.RunStarts();
        RunFixedSteps();
        Scene.RunFrames();
        RunFrameSystems(FrameStage.Update);
        Tweens.Update();
        Routines.RunFrame();
        Scene.RunLateFrames();
        RunFrameSystems(FrameStage.Late);
        Draw();
        Rehearse();
        Routines.RunFrameEnd();
        Scene.RunDeferredDestruction();
        if (reloadRequested)
        {
            RebuildScene();
        }

        Audio.EndFrame();
        return DrawList;
    }

    /// <summary>
    /// Whether the host plays a <see cref="PhysicsRehearsal"/> in the frames after its first, a
    /// step a frame, so that the first collapse a player causes runs on optimised code. Once per
    /// process: compiled code outlives the host.
    /// </summary>
    public bool RehearsesPhysics { get; init; }

    /// <summary>Whether the rehearsal is under way.</summary>
    public bool Rehearsing => rehearsal is not null;

    static bool rehearsed;
    PhysicsRehearsal? rehearsal;
    long framesRun;

    void Rehearse()
    {
        framesRun++;
        if (rehearsal is null)
        {
            if (!RehearsesPhysics || rehearsed || framesRun < 2)
            {
                return;
            }

            rehearsed = true;
            rehearsal = new PhysicsRehearsal(Physics.Settings);
        }

        Guard(rehearsal.Step);
        if (rehearsal.Done)
        {
            rehearsal = null;
        }
    }

    void ReadInput(in InputFrame input)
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

    void RunFixedSteps()
    {
        int steps = 0;
        Clock.InFixedStep = true;
        while (Clock.FixedAccumulator >= Clock.FixedDeltaTime - 1e-6f && steps < MaxFixedSteps)
        {
            Clock.FixedAccumulator -= Clock.FixedDeltaTime;
            steps++;
            RunFixedSystems(FixedStage.Conversion);
            Scene.RunFixedSteps();
            StepPhysics();
            RunFixedSystems(FixedStage.Physics);
            RunFixedSystems(FixedStage.EntitySystems);
            Clock.AdvanceFixed();
        }

        Clock.InFixedStep = false;
        if (steps == MaxFixedSteps)
        {
            // A slow frame drops the time it could not simulate rather than spiralling.
            Clock.FixedAccumulator = Math.Min(Clock.FixedAccumulator, Clock.FixedDeltaTime);
        }
    }

    void RunFixedSystems(FixedStage stage)
    {
        for (int i = 0; i < fixedSystems.Count; i++)
        {
            if (fixedSystems[i].stage == stage)
            {
                Guard(fixedSystems[i].step);
            }
        }
    }

    void RunFrameSystems(FrameStage stage)
    {
        for (int i = 0; i < frameSystems.Count; i++)
        {
            if (frameSystems[i].stage == stage)
            {
                Guard(frameSystems[i].step);
            }
        }
    }

    void Draw()
    {
        var list = DrawList;
        list.Clear();
        list.Width = ScreenWidth;
        list.Height = ScreenHeight;
        var camera = Scene.MainCamera is { IsDestroyed: false } main ? main : Scene.FindFirst<Camera>();
        if (camera is not null)
        {
            Raise(PreRender, camera);
            list.Camera = camera.View(ScreenWidth, ScreenHeight);
        }

        list.Lighting = Scene.Lighting.Snapshot(Clock.Time);
        Scene.Drawables.Walk(drawOne);
        if (camera is not null)
        {
            Raise(PostRender, camera);
        }
    }

    static void Raise(Action<Camera>? hooks, Camera camera)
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

    void RebuildScene()
    {
        reloadRequested = false;
        Scene.Clear();
        Conversion.Reset();
        SceneBuilder?.Invoke(Scene);
    }

    void StepPhysics()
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
