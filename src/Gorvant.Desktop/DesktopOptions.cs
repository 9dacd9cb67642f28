namespace Gorvant.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record DesktopOptions(string DataFolder, WindowSize Size, int Seed, int? Frames, string? ScreenshotPath);

/// <summary>A window size in pixels, written WIDTHxHEIGHT on the command line.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public const int MinSide = 64;

    /// <summary>The largest side a window is first opened with, before it is fitted to the screen.</summary>
    public const int MaxOpeningSide = 4096;

    public static WindowSize Default => new(1280, 720);

    public static bool TryParse(string text, out WindowSize size)
    {
        size = Default;
        var parts = text.Trim().ToLowerInvariant().Split('x');
        if (parts.Length != 2 || !int.TryParse(parts[0], out int width) || !int.TryParse(parts[1], out int height))
        {
            return false;
        }

        if (width < MinSide || height < MinSide)
        {
            return false;
        }

        size = new WindowSize(width, height);
        return true;
    }

    /// <summary>This size with each side no larger than <paramref name="bound"/>'s.</summary>
    public WindowSize Within(WindowSize bound) => new(Math.Min(Width, bound.Width), Math.Min(Height, bound.Height));

    public override string ToString() => $"{Width}x{Height}";
}
