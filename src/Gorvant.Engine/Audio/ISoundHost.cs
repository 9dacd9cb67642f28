namespace Gorvant.Engine;

/// <summary>A scene host that collects the frame's sound commands; the game's host fills it.</summary>
internal interface ISoundHost : ISceneHost
{
    AudioOut Audio { get; }
}
