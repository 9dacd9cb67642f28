namespace Gorvant.Engine.Tests;

public class KeyValueStoreTests
{
    [Fact]
    public void A_save_is_on_disk_at_once_and_an_absent_key_reads_empty()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        var store = new KeyValueStore(folder);
        Assert.Equal("", store.Get("player_data"));
        store.Set("player_data", "{\"coins\": 5}");
        store.Save();

        var again = new KeyValueStore(folder);
        Assert.Equal("{\"coins\": 5}", again.Get("player_data"));
        Assert.False(File.Exists(Path.Combine(folder, "prefs.json.new")));
    }

    [Fact]
    public void A_store_file_that_does_not_parse_is_kept_aside_and_read_as_empty()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        File.WriteAllText(Path.Combine(folder, KeyValueStore.FileName), "{\"player_data\": \"{\\\"coi");
        int errors = Log.ErrorCount;

        var store = new KeyValueStore(folder);

        Assert.Equal("", store.Get("player_data"));
        Assert.Equal(errors + 1, Log.ErrorCount);
        Assert.StartsWith("{\"player_data\"", File.ReadAllText(Path.Combine(folder, "prefs.json.corrupt")));
        Log.ResetErrors();
    }
}
