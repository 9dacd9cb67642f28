/*
 * Runs the desktop game with a data folder path that cannot be created, and checks the exit code
 * and the single line written to standard error.
 */
namespace Gorvant.Desktop.Tests.Program;

public class DataFolderTests
{
    [Fact]
    public void A_data_folder_that_cannot_be_made_is_one_line_and_exit_code_one_before_any_window()
    {
        var parent = Directory.CreateTempSubdirectory("gorvant-desktop-").FullName;
        string file = Path.Combine(parent, "a file");
        // A folder cannot be made beneath an ordinary file, so this empty file makes the path
        // fail.
        File.WriteAllText(file, "");
        var said = new StringWriter();
        var before = Console.Error;
        Console.SetError(said);
        int code;
        try
        {
            code = DesktopGame.Run(new DesktopOptions(Path.Combine(file, "data"), WindowSize.Default, 1, 1, null));
        }
        finally
        {
            Console.SetError(before);
        }

        Assert.Equal(1, code);
        var line = Assert.Single(said.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("gorvant: the data folder " + Path.Combine(file, "data") + " cannot be used", line);
    }
}
