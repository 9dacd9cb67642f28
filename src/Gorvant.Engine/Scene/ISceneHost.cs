namespace Gorvant.Engine;

/// <summary>
/// The game a scene runs in, as the engine's own components see it: its clock, random source,
/// routines, pointer, resources, window size and the stages of its frame. The game's host fills
/// it; the engine's components reach their game through this and the faces built on it, the
/// game's components through <see cref="Component.Host"/>. Main thread only.
/// </summary>
public interface ISceneHost
{
    Scene Scene { get; }

    Clock Clock { get; }

    GameRandom Random { get; }

    RoutineRunner Routines { get; }

    Pointer Pointer { get; }

    ResourceStore Resources { get; }

    int ScreenWidth { get; }

    int ScreenHeight { get; }

    void AddFixedSystem(FixedStage stage, Action step);

    void AddFrameSystem(FrameStage stage, Action step);
}
