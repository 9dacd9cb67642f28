namespace Gorvant.Interface.Services;

/// <summary>Opens a web or mail link outside the game, in whatever the system uses for it.</summary>
public interface ILinkOpener
{
    void open(string url);
}
