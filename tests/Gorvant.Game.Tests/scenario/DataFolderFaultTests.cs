/*
 * Puts real faults in the way of the game's data folder, then checks what a headless run prints,
 * how it exits and what it leaves on disk. Every test makes a fresh temporary folder, plants its
 * fault and calls GameProcess.RunHeadless, whose Lines hold standard output followed by standard
 * error, so a count of one line covers both streams. Immutable flags and misplaced folders stop
 * even root, while permission bits matter only to the runs with unprivileged set. Attribute and
 * Tool plant the faults through Linux commands, and chattr needs root's rights.
 */
using System.Diagnostics;

namespace Gorvant.Game.Tests;

/// <summary>The game started in a process of its own on data folders and files that the file system refuses.</summary>
public class DataFolderFaultTests
{
    [Theory]
    [InlineData("a path under a file")]
    [InlineData("an empty path")]
    [InlineData("a path too long")]
    public void A_data_folder_that_cannot_be_made_is_one_line_and_exit_code_one(string fault)
    {
        var parent = Directory.CreateTempSubdirectory("gorvant-nofolder-").FullName;
        string file = Path.Combine(parent, "a file");
        File.WriteAllText(file, "");
        // A regular file cannot be a parent folder, and one name of 300 characters passes the 255
        // bytes that common Linux file systems allow.
        string data = fault switch
        {
            "a path under a file" => Path.Combine(file, "data"),
            "an empty path" => "",
            _ => Path.Combine(parent, new string('d', 300)),
        };

        var start = GameProcess.RunHeadless(data);

        Assert.Equal(1, start.ExitCode);
        // Single over all the output means a stack trace beside the message would fail the test.
        var line = Assert.Single(start.Lines);
        Assert.Contains("the data folder", line);
    }

    [Theory]
    [InlineData("a folder in place of prefs.json")]
    [InlineData("an immutable prefs.json")]
    public void A_save_refused_at_the_level_start_is_said_once_and_the_level_starts(string fault)
    {
        var data = Directory.CreateTempSubdirectory("gorvant-nosave-").FullName;
        string prefs = Path.Combine(data, "prefs.json");
        if (fault.StartsWith("a folder"))
        {
            // The inner folder keeps prefs.json from being empty, so a plain, non-recursive delete
            // cannot clear it out of the way.
            Directory.CreateDirectory(Path.Combine(prefs, "inside"));
        }
        else
        {
            File.WriteAllText(prefs, "{}");
            // The immutable flag refuses writing, renaming and deleting, even to root.
            Attribute("+i", prefs);
        }

        GameProcess.Result start;
        try
        {
            start = GameProcess.RunHeadless(data, frames: 120);
        }
        finally
        {
            // File.Exists is false for a folder, so the flag is cleared only where it was set, and
            // also when the run throws.
            if (File.Exists(prefs))
            {
                Attribute("-i", prefs);
            }
        }

        Assert.True(start.ExitCode == 0, string.Join("\n", start.Lines));
        Assert.Single(start.Lines, line => line.Contains("Progress cannot be saved to " + prefs));
        Assert.Contains("\"level_start\"", File.ReadAllText(Path.Combine(data, "analytics.jsonl")));
    }

    [Fact]
    public void An_empty_data_folder_that_cannot_be_written_is_played_from_the_package_without_saving()
    {
        var data = Directory.CreateTempSubdirectory("gorvant-readonly-").FullName;
        // Taken before the run, because playing from the package must leave its files byte for
        // byte as they were.
        var packaged = Directory.GetFiles(GameProcess.PackageFolder).ToDictionary(path => path, File.ReadAllBytes);
        GameProcess.Result start;
        // On a folder the flag stops entries from being added or removed, which the empty listing
        // below confirms.
        Attribute("+i", data);
        try
        {
            start = GameProcess.RunHeadless(data, frames: 120);
        }
        finally
        {
            Attribute("-i", data);
        }

        string all = string.Join("\n", start.Lines);
        Assert.Equal(3, start.Lines.Count(line => line.Contains("the packaged copy is played from memory")));
        Assert.Single(start.Lines, line => line.Contains("Progress cannot be saved to " + Path.Combine(data, "prefs.json")));
        Assert.Contains("Level index updated.", start.Messages);
        Assert.DoesNotContain("no level can load", all);
        Assert.Empty(Directory.GetFileSystemEntries(data));
        Assert.All(packaged, file => Assert.Equal(file.Value, File.ReadAllBytes(file.Key)));
    }

    [Fact]
    public void A_data_folder_its_user_cannot_write_is_played_and_says_once_that_progress_cannot_be_saved()
    {
        var data = Directory.CreateTempSubdirectory("gorvant-notyours-").FullName;
        Assert.Equal(0, GameProcess.RunHeadless(data).ExitCode);
        string prefs = Path.Combine(data, "prefs.json");
        byte[] saved = File.ReadAllBytes(prefs);
        // A temporary folder is open to its owner alone, so others are first given reading and,
        // through the capital X, entry to folders; only writing is withheld.
        Tool("chmod", "-R", "a+rX,go-w", data);

        var start = GameProcess.RunHeadless(data, frames: 120, unprivileged: true);

        Assert.True(start.ExitCode == 0, string.Join("\n", start.Lines));
        Assert.Single(start.Lines, line => line.Contains("Progress cannot be saved to " + prefs));
        Assert.Single(start.Lines, line => line.Contains("log file"));
        Assert.Equal(saved, File.ReadAllBytes(prefs));
    }

    [Fact]
    public void A_store_file_its_user_cannot_read_is_never_replaced()
    {
        var data = Directory.CreateTempSubdirectory("gorvant-unreadable-").FullName;
        Assert.Equal(0, GameProcess.RunHeadless(data).ExitCode);
        string prefs = Path.Combine(data, "prefs.json");
        byte[] saved = File.ReadAllBytes(prefs);
        // The folder itself is open to everyone, so the file could be renamed or deleted there.
        // Unchanged bytes therefore show that the game held back, not that the system stopped it.
        Tool("chmod", "a+rwx", data);
        Tool("chmod", "go-rwx", prefs);

        var start = GameProcess.RunHeadless(data, frames: 120, unprivileged: true);

        Assert.Single(start.Lines, line => line.Contains("Progress cannot be saved to " + prefs) && line.Contains("not replaced"));
        Assert.Equal(saved, File.ReadAllBytes(prefs));
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_leaves_the_log_on_standard_output_with_one_line_saying_so()
    {
        var data = Directory.CreateTempSubdirectory("gorvant-nolog-").FullName;
        Directory.CreateDirectory(Path.Combine(data, "gorvant.log", "inside"));

        var start = GameProcess.RunHeadless(data);

        Assert.True(start.ExitCode == 0, string.Join("\n", start.Lines));
        Assert.Single(start.Lines, line => line.Contains("log file"));
        Assert.Contains(start.Messages, line => line.StartsWith("CHECKING: "));
    }

    static void Attribute(string change, string path) => Tool("chattr", change, path);

    /// <summary>
    /// Requiring exit code zero fails the test at the setup step, rather than letting the game run
    /// without the fault in place.
    /// </summary>
    static void Tool(string name, params string[] arguments)
    {
        using var tool = Process.Start(name, arguments);
        tool.WaitForExit();
        Assert.Equal(0, tool.ExitCode);
    }
}
