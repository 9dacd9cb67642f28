using Gorvant.Desktop;

namespace Gorvant.Playtest;

/// <summary>What every photo command does before it opens its window: a display, the pictures' folder, and a data folder of its own saved at a level entry.</summary>
internal static class PhotoRun
{
    /// <summary>False, with a line naming <paramref name="command"/>, when there is no display; the caller deletes <paramref name="data"/> when done.</summary>
    public static bool Prepare(string command, string folder, int levelIndex, out string data)
    {
        data = "";
        if (!PhotoHost.DisplayAvailable)
        {
            Console.Error.WriteLine($"{command}: no display");
            return false;
        }

        Directory.CreateDirectory(folder);
        data = Directory.CreateTempSubdirectory($"gorvant-{command}-").FullName;
        LevelCheck.WriteProgress(data, levelIndex);
        return true;
    }
}
