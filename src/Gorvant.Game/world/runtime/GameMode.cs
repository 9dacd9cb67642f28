namespace Gorvant;

public enum GameMode
{
    NotSet = 0,
}
