namespace Gorvant.Engine;

/// <summary>A scene host that keeps entities and turns marked scene objects into them; the game's host fills it.</summary>
internal interface IConversionHost : IPhysicsHost
{
    EntityWorld Entities { get; }

    EntityConversion Conversion { get; }
}
