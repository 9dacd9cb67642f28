/*
 * Exercises KeyValueStore on real temporary folders: saving and reading back, refused saves, and
 * store files that cannot be parsed. A fault comes either from the file system or from the stream
 * opener given to the constructor, and a second store opened on the same folder shows what really
 * reached the disk. LogCapture counts what the store reports, so it is opened before the step
 * whose messages matter.
 */
using Gorvant.Engine.Tests.Physics;

namespace Gorvant.Engine.Tests.Storage;

public class KeyValueStoreTests
{
    /// <summary>
    /// Breaks off inside a text, as a half-written file would, so neither the text nor the object
    /// around it is closed.
    /// </summary>
    const string Damaged = "{\"player_data\": \"{\\\"coi";

    [Fact]
    public void A_save_is_on_disk_at_once_flushed_before_it_takes_the_name_and_an_absent_key_reads_empty()
    {
        var folder = FileFaults.Folder();
        var made = new List<FlushNotingFile>();
        // The store opens its output through this function, which lets the test keep hold of the
        // file and ask afterwards whether it was flushed.
        var store = new KeyValueStore(folder, path =>
        {
            var file = new FlushNotingFile(path);
            made.Add(file);
            return file;
        });
        Assert.Equal("", store.Get("player_data"));
        store.Set("player_data", "{\"coins\": 5}");
        store.Save();

        // Single also proves that one save opened one file.
        Assert.True(Assert.Single(made).FlushedToDisk);
        Assert.Equal("{\"coins\": 5}", new KeyValueStore(folder).Get("player_data"));
        // The text is first written under the .new name, which must be gone once the save has
        // succeeded.
        Assert.False(File.Exists(Path.Combine(folder, "prefs.json.new")));
    }

    /// <summary>Each fault is made after a first good save and mended after two refused ones.</summary>
    public static TheoryData<string> Faults => new() { "a folder in place of the file", "an immutable file", "an immutable folder", "a stream that fails" };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_refused_save_never_throws_is_logged_once_and_is_tried_again_until_it_succeeds(string fault)
    {
        var folder = FileFaults.Folder();
        bool streamFails = false;
        // The lambda reads streamFails at each save, so changing the variable later breaks or
        // mends a store that already exists.
        var store = new KeyValueStore(folder, path => streamFails ? new FullDiskStream() : new FileStream(path, FileMode.Create));
        string file = store.FilePath!;
        store.Set("player_data", "first");
        store.Save();

        IDisposable? undo = null;
        switch (fault)
        {
            case "a folder in place of the file":
                File.Delete(file);
                // The inner folder keeps the one standing in the file's place from being empty, so
                // it cannot be removed or replaced as an empty folder could.
                Directory.CreateDirectory(Path.Combine(file, "inside"));
                break;
            case "an immutable file":
                undo = FileFaults.Immutable(file);
                break;
            case "an immutable folder":
                undo = FileFaults.Immutable(folder);
                break;
            default:
                streamFails = true;
                break;
        }

        // Opened after the good save, so only messages from the refused saves and the recovery are
        // counted.
        using var log = new LogCapture();
        try
        {
            store.Set("player_data", "second");
            store.Save();
            store.Set("player_data", "third");
            store.Save();

            // Two saves were refused for the same reason, yet one warning is logged.
            var warning = Assert.Single(log.Lines);
            Assert.Equal(LogLevel.Warning, warning.Level);
            Assert.Contains(file, warning.Message);
            Assert.True(store.SaveFailing);
            // A refused save loses nothing in memory: the latest text still reads back and waits
            // for the next save.
            Assert.Equal("third", store.Get("player_data"));
        }
        finally
        {
            // The flag has to come off even when an assertion fails, or the file or folder could
            // not be changed or deleted afterwards.
            undo?.Dispose();
            streamFails = false;
            if (Directory.Exists(file))
            {
                Directory.Delete(file, recursive: true);
            }
        }

        // Nothing is set again before this save, so "third" can only come from what the store held
        // through the refusals.
        store.Save();

        // One warning for the whole failure and one line for the recovery.
        Assert.Equal(2, log.Lines.Count);
        Assert.Contains("saved to " + file + " again", log.Lines[1].Message);
        Assert.Equal("third", new KeyValueStore(folder).Get("player_data"));
        // Refused saves must not leave their half-made files behind either.
        Assert.Empty(Directory.GetFiles(folder, "*.new"));
    }

    [Fact]
    public void The_log_speaks_again_when_the_reason_of_the_refusal_changes()
    {
        var folder = FileFaults.Folder();
        bool streamFails = true;
        var store = new KeyValueStore(folder, path => streamFails ? new FullDiskStream() : new FileStream(path, FileMode.Create));
        using var log = new LogCapture();

        store.Save();
        store.Save();
        streamFails = false;
        // With the stream mended, a folder at the store's path refuses the save for a different
        // reason. Each reason is met twice but logged once, which gives two warnings for four
        // saves.
        Directory.CreateDirectory(Path.Combine(store.FilePath!, "inside"));
        store.Save();
        store.Save();

        Assert.Equal(2, log.Warnings);
        Assert.Contains(FullDiskStream.Reason, log.Lines[0].Message);
        Assert.DoesNotContain(FullDiskStream.Reason, log.Lines[1].Message);
    }

    [Fact]
    public void Each_damaged_store_file_is_kept_under_a_name_of_its_own_and_read_as_empty()
    {
        var folder = FileFaults.Folder();
        string file = Path.Combine(folder, KeyValueStore.FileName);
        using var log = new LogCapture();

        File.WriteAllText(file, Damaged);
        var first = new KeyValueStore(folder);
        Assert.Equal("", first.Get("player_data"));
        first.Set("player_data", "fresh");
        first.Save();
        // Damages the file a second time after a good save, so two backups of the same kind have
        // to live side by side.
        File.WriteAllText(file, "[\"damaged again\"");
        var second = new KeyValueStore(folder);

        Assert.Equal(2, log.Errors);
        // The backups hold the damaged texts unchanged, the older one first.
        Assert.Equal(new[] { Damaged, "[\"damaged again\"" }, Backups.Of(file, KeyValueStore.DamagedKind).Select(File.ReadAllText));
        Assert.Equal("", second.Get("player_data"));
    }

    /// <summary>The file is one flat object of texts: any other shape is damage, and a good file keeps every text as written.</summary>
    [Theory]
    [InlineData("{\"a\": 1}")]
    [InlineData("{\"a\": {\"b\": \"c\"}}")]
    [InlineData("{\"a\": \"b\"} trailing")]
    [InlineData("{\"a\": \"b\"")]
    [InlineData("null")]
    [InlineData("")]
    public void A_store_file_that_is_not_one_object_of_texts_is_damaged(string text)
    {
        var folder = FileFaults.Folder();
        string file = Path.Combine(folder, KeyValueStore.FileName);
        using var log = new LogCapture();
        File.WriteAllText(file, text);

        // Constructing the store is enough to read the file, log the error and put the damaged
        // text aside; no save is needed.
        var store = new KeyValueStore(folder);

        Assert.Equal(1, log.Errors);
        Assert.Equal("", store.Get("a"));
        Assert.Equal(new[] { text }, Backups.Of(file, KeyValueStore.DamagedKind).Select(File.ReadAllText));
    }

    [Fact]
    public void A_saved_store_reads_back_every_text_as_written()
    {
        var folder = FileFaults.Folder();
        var store = new KeyValueStore(folder);
        // The text is itself JSON with quotes and characters beyond ASCII, so it survives only if
        // it is escaped on writing and unescaped on reading.
        store.Set("player_data", "{\"coins\": 40, \"name\": \"Vessa \u00e9\u4e2d\"}");
        store.Set("empty", "");
        store.Save();

        var again = new KeyValueStore(folder);

        Assert.Equal("{\"coins\": 40, \"name\": \"Vessa \u00e9\u4e2d\"}", again.Get("player_data"));
        Assert.Equal("", again.Get("empty"));
    }

    [Fact]
    public void A_damaged_store_file_that_cannot_be_kept_yet_is_not_replaced_until_a_save_can_keep_it()
    {
        var folder = FileFaults.Folder();
        string file = Path.Combine(folder, KeyValueStore.FileName);
        File.WriteAllText(file, Damaged);
        using var log = new LogCapture();
        KeyValueStore store;
        // No entry can be added, renamed or removed in an immutable folder, so the damaged file
        // cannot be put aside here. Neither the constructor nor the save may throw because of
        // that.
        using (FileFaults.Immutable(folder))
        {
            store = new KeyValueStore(folder);
            store.Set("player_data", "fresh");
            store.Save();
        }

        // Had the save written over the file, the only copy of the damaged text would be lost.
        Assert.Equal(Damaged, File.ReadAllText(file));
        Assert.Empty(Backups.Of(file, KeyValueStore.DamagedKind));

        // The folder can be changed again, so this save first keeps the damaged file and then
        // writes "fresh" in its place.
        store.Save();

        Assert.Equal(Damaged, File.ReadAllText(Assert.Single(Backups.Of(file, KeyValueStore.DamagedKind))));
        Assert.Equal("fresh", new KeyValueStore(folder).Get("player_data"));
    }
}
