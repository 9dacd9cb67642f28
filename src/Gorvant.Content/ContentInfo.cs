namespace Gorvant.Content;

/// <summary>The game content: the scene, templates and the packed levels.</summary>
public static class ContentInfo
{
}
