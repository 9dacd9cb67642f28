/*
 * Checks LogFile on real paths: a failing one is reported once through the callback and then given
 * up, a working one keeps its lines.
 */
namespace Gorvant.Engine.Tests.Storage;

public class LogFileTests
{
    [Theory]
    [InlineData("a folder in its place", "cannot be opened")]
    [InlineData("a full disk", "cannot be written")]
    public void A_log_file_that_fails_is_given_up_with_one_line_and_the_log_goes_on(string fault, string said)
    {
        // On Linux /dev/full opens normally but refuses writes for lack of space, while a folder
        // cannot be opened as a file at all; the two paths therefore fail at different stages.
        string path = fault == "a full disk" ? "/dev/full" : Directory.CreateTempSubdirectory("gorvant-log-").FullName;
        var reports = new List<string>();

        using var file = new LogFile(path, append: false, reports.Add);
        // Several lines are written to show that later ones neither throw nor report again.
        for (int i = 0; i < 3; i++)
        {
            file.WriteLine("line " + i);
        }

        var report = Assert.Single(reports);
        Assert.Contains(path, report);
        Assert.Contains(said, report);
        Assert.False(file.Writing);
    }

    [Fact]
    public void A_log_file_that_works_holds_every_line()
    {
        string path = Path.Combine(FileFaults.Folder(), "gorvant.log");
        var reports = new List<string>();
        using (var file = new LogFile(path, append: false, reports.Add))
        {
            file.WriteLine("one");
            file.WriteLine("two");
        }

        // Read only after the block has disposed the file.
        Assert.Empty(reports);
        Assert.Equal(new[] { "one", "two" }, File.ReadAllLines(path));
    }
}
