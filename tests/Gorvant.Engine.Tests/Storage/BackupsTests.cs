/*
 * Runs Backups against real temporary folders: writing, moving and copying a file aside, then
 * listing what was kept. Both tests rely on the listing running from the oldest backup to the
 * newest.
 */
namespace Gorvant.Engine.Tests.Storage;

public class BackupsTests
{
    [Fact]
    public void Backups_never_replace_each_other_and_only_the_oldest_beyond_the_kept_number_go()
    {
        var folder = FileFaults.Folder();
        string place = Path.Combine(folder, "player_data");
        // Written first, so it is the oldest of all and would be the first to go if kinds were
        // pruned together.
        string other = Backups.WriteAside(place, "other kind", "of another kind");

        // More than nine in one second: their counters must still sort as numbers.
        var made = Enumerable.Range(1, 12).Select(i => Backups.WriteAside(place, "unreadable", "text " + i)).ToList();

        Assert.Equal(12, made.Distinct().Count());
        var kept = Backups.Of(place, "unreadable");
        Assert.Equal(made.TakeLast(Backups.Kept), kept);
        // Twelve were made and five stay, so texts 8 to 12 remain.
        Assert.Equal(Enumerable.Range(8, 5).Select(i => "text " + i), kept.Select(File.ReadAllText));
        // The one extra entry is the backup of the other kind.
        Assert.Equal(Backups.Kept + 1, Directory.GetFileSystemEntries(folder).Length);
        Assert.Equal("of another kind", File.ReadAllText(other));
    }

    [Fact]
    public void A_file_or_folder_moved_aside_leaves_its_place_and_a_copy_leaves_it_whole()
    {
        var folder = FileFaults.Folder();
        string database = Path.Combine(folder, "game_world");
        File.WriteAllText(database, "first");
        string copied = Backups.CopyAside(database, "corrupt");
        string moved = Backups.MoveAside(database, "corrupt");
        // This makes the folder under the database's own name, which works only because the move
        // just before freed it.
        Directory.CreateDirectory(Path.Combine(database, "inside"));
        string movedFolder = Backups.MoveAside(database, "corrupt");

        Assert.False(File.Exists(database) || Directory.Exists(database));
        Assert.Equal(new[] { copied, moved, movedFolder }, Backups.Of(database, "corrupt"));
        Assert.Equal(("first", "first"), (File.ReadAllText(copied), File.ReadAllText(moved)));
        Assert.True(Directory.Exists(Path.Combine(movedFolder, "inside")));
    }
}
