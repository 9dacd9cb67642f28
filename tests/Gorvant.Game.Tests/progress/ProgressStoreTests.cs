using System.Text.Json;
using Gorvant.Engine;
using Gorvant.State.Progress;

namespace Gorvant.Game.Tests;

public class ProgressStoreTests
{
    [Fact]
    public void A_first_launch_starts_at_level_zero_with_the_default_weapon_and_skin_owned()
    {
        using var game = new HeadlessGame();
        FrameworkState.Reset();

        var data = PlayerSystem.get_player_data();

        Assert.Same(data, PlayerSystem.get_player_data());
        Assert.Equal((0, 0, 0, "Vessa", "TOQBullet1"), (data.level_index, data.prestige_mode, data.coins, data.player_skin_name, data.weapon_type));
        Assert.True(data.is_weapon_unlocked("TOQBullet1") && data.is_skin_unlocked("Vessa"));
        Assert.Equal((60, -1, false), (PlayerSystem.get_prefs().target_fps, PlayerSystem.get_prefs().quality_level, PlayerSystem.get_prefs().vibrate));
        FrameworkState.Reset();
    }

    [Fact]
    public void Saved_records_come_back_in_a_new_process_repaired()
    {
        string folder;
        using (var game = new HeadlessGame())
        {
            folder = game.Folder;
            FrameworkState.Reset();
            var data = PlayerSystem.get_player_data();
            data.coins = 120;
            data.unlock_weapon("Laser");
            data.unlock_weapon("Laser");
            data.unlocked_skins.Clear();
            data.player_skin_name = "";
            PlayerSystem.save_player_data();
            PlayerSystem.get_stats().levels_loaded = 3;
            PlayerSystem.save_stats();
            PlayerSystem.get_prefs().music_off = true;
            PlayerSystem.get_prefs().quality_level = 2;
            PlayerSystem.save_prefs();

            var saved = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(folder, KeyValueStore.FileName)))!;
            Assert.Equal(new[] { "player_data", "player_prefs", "player_stats" }, saved.Keys.Order());
            Assert.All(saved.Values, text => Assert.Contains('\n', text));
            Assert.Empty(Directory.GetFiles(folder, "*.new"));

            FrameworkState.Reset();
            _ = new GameHost(new DataFolders(folder, folder));
            var read = PlayerSystem.get_player_data();

            Assert.Equal(120, read.coins);
            Assert.Equal(new[] { "TOQBullet1", "Laser" }, read.unlocked_weapons);
            Assert.Equal(new[] { "Vessa" }, read.unlocked_skins);
            Assert.Equal("Vessa", read.player_skin_name);
            Assert.Equal(3, PlayerSystem.get_stats().levels_loaded);
            Assert.Equal((true, 2, 60), (PlayerSystem.get_prefs().music_off, PlayerSystem.get_prefs().quality_level, PlayerSystem.get_prefs().target_fps));
            FrameworkState.Reset();
        }
    }

    [Theory]
    [InlineData("{ \"level_index\": 4, \"coins\": ")]
    [InlineData("{ \"unlocked_weapons\": \"Laser\" }")]
    [InlineData("not json")]
    public void An_unreadable_save_is_logged_kept_in_a_backup_and_read_as_new(string saved)
    {
        string folder = Directory.CreateTempSubdirectory("gorvant-progress-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, KeyValueStore.FileName), JsonSerializer.Serialize(new Dictionary<string, string> { [PlayerData.KEY] = saved }));
            FrameworkState.Reset();
            _ = new GameHost(new DataFolders(folder, folder));
            int errors = Log.ErrorCount;

            var data = PlayerSystem.get_player_data();

            Assert.Equal(errors + 1, Log.ErrorCount);
            Assert.Equal(saved, File.ReadAllText(PlayerSystem.backup_path(PlayerData.KEY)!));
            Assert.Equal((0, 0, "Vessa"), (data.level_index, data.coins, data.player_skin_name));
            Assert.Equal(new[] { "TOQBullet1" }, data.unlocked_weapons);

            PlayerSystem.save_player_data();
            Assert.Equal(saved, File.ReadAllText(PlayerSystem.backup_path(PlayerData.KEY)!));
        }
        finally
        {
            FrameworkState.Reset();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_visual_level_counts_whole_passes_and_reset_keeps_the_trial()
    {
        var data = new PlayerData { level_index = 7, prestige_mode = 2, coins = 5, previous_weapon = "BFG", weapon_trial = true };
        Assert.Equal(207, data.get_level_index_visual(100));

        data.reset();
        Assert.Equal((0, 0, 0, "BFG", true), (data.level_index, data.prestige_mode, data.coins, data.previous_weapon, data.weapon_trial));
    }
}
