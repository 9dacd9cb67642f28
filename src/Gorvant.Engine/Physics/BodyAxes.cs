namespace Gorvant.Engine;

/// <summary>The world axes a body may move along and turn about; the rest are locked.</summary>
[Flags]
public enum BodyAxes
{
    None = 0,
    MoveX = 1,
    MoveY = 2,
    MoveZ = 4,
    TurnX = 8,
    TurnY = 16,
    TurnZ = 32,
    Move = MoveX | MoveY | MoveZ,
    Turn = TurnX | TurnY | TurnZ,
    All = Move | Turn,
}
