namespace Gorvant.Engine;

/// <summary>A scene host that runs the physics worlds; the game's host fills it.</summary>
internal interface IPhysicsHost : ISceneHost
{
    GamePhysics Physics { get; }
}
