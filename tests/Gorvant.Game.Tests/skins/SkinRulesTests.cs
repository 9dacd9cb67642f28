/*
 * Checks from which level index a character can be got, and what loading makes of saved names that
 * the game does not know. The loading tests write a key-value file with StoreWith before the first
 * read, then ask PlayerSystem for the record. Player data, developer mode and the loaded records
 * are shared by the whole process, so each test resets the framework state around its work.
 */
using System.Text.Json;
using Gorvant.Combat.Weapons;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Registry;
using Gorvant.State.Progress;
using Gorvant.World.Skins;

namespace Gorvant.Game.Tests.Skins;

/// <summary>Which characters the player may get, and saves that name weapons or characters the game no longer has.</summary>
public sealed class SkinRulesTests
{
    /// <summary>
    /// Rows sit on both sides of a milestone: Korrin is refused at 9 and allowed at 10, Brask at 24
    /// and 25. Developer mode opens Morvith2 already at index 0. Angel and Nobody stay unavailable
    /// at 1000, so a high index alone does not open a name.
    /// </summary>
    [Theory]
    [InlineData("Vessa", 0, false, true)]
    [InlineData("Korrin", 9, false, false)]
    [InlineData("Korrin", 10, false, true)]
    [InlineData("Brask", 24, false, false)]
    [InlineData("Brask", 25, false, true)]
    [InlineData("Morvith", 50, false, true)]
    [InlineData("Vessa2", 79, false, false)]
    [InlineData("Morvith2", 119, false, false)]
    [InlineData("Morvith2", 120, false, true)]
    [InlineData("Morvith2", 0, true, true)]
    [InlineData("Angel", 1000, false, false)]
    [InlineData("Nobody", 1000, false, false)]
    public void A_character_is_available_from_its_milestone_on_or_in_developer_mode(string skin, int levelIndex, bool developer, bool available)
    {
        using var game = new HeadlessGame();
        FrameworkState.Reset();
        PlayerSystem.get_player_data().level_index = levelIndex;
        S.debug_enabled = developer;
        try
        {
            Assert.Equal(available, SkinSystem.is_skin_available(skin));
        }
        finally
        {
            S.debug_enabled = false;
            FrameworkState.Reset();
        }
    }

    /// <summary>
    /// In the first row Railgun is dropped and Laser stays, so the weapon in hand falls back to
    /// TOQBullet1 although the unlocked list does not name it. In the second, dropping Ghost
    /// empties the list, which is then filled with Vessa. The third holds only known names and
    /// passes unchanged.
    /// </summary>
    [Theory]
    [InlineData("""{ "weapon_type": "Railgun", "unlocked_weapons": ["Railgun", "Laser"] }""", "TOQBullet1", "Vessa", new[] { "Laser" }, new[] { "Vessa" })]
    [InlineData("""{ "player_skin_name": "Ghost", "unlocked_skins": ["Ghost"] }""", "TOQBullet1", "Vessa", new[] { "TOQBullet1" }, new[] { "Vessa" })]
    [InlineData("""{ "weapon_type": "Laser", "player_skin_name": "Korrin", "unlocked_skins": ["Vessa", "Korrin"] }""", "Laser", "Korrin", new[] { "TOQBullet1" }, new[] { "Vessa", "Korrin" })]
    public void A_saved_weapon_or_character_that_no_longer_exists_reads_as_the_default_with_a_log_line(string saved, string weapon, string skin, string[] weapons, string[] skins)
    {
        using var store = StoreWith(PlayerData.KEY, saved);
        // Counted after the store is ready and before the load, so the comparison at the end
        // covers only the repair, which must not be logged as an error.
        int errors = Log.ErrorCount;

        var data = PlayerSystem.get_player_data();

        Assert.Equal((weapon, skin), (data.weapon_type, data.player_skin_name));
        Assert.Equal(weapons, data.unlocked_weapons);
        Assert.Equal(skins, data.unlocked_skins);
        Assert.True(Weapon.is_listed(WeaponSystem.player_weapon), "the weapon in hand is one that fires");
        Assert.Equal(errors, Log.ErrorCount);
    }

    [Fact]
    public void The_stored_skin_catalogue_drops_entries_of_characters_that_no_longer_exist()
    {
        using var store = StoreWith(PlayerSkinData.KEY, """{ "skins": [ { "id": 7, "name": "Ghost" }, { "id": 3, "name": "Brask", "cost": 5 }, { "id": 3, "name": "Korrin" } ] }""");

        var catalogue = PlayerSystem.get_skin_data();

        // The second call returns the same object, so the catalogue is kept after its first load.
        Assert.Same(catalogue, PlayerSystem.get_skin_data());
        Assert.Equal(new[] { "Brask", "Korrin" }, catalogue.skins!.Select(info => info.name));
        // Two entries share id 3, and the later one, Korrin, wins. Id 7 went away with Ghost, so
        // the lookup gives Brask, the first entry left, instead of null.
        Assert.Equal("Korrin", catalogue.get_skin_info(3)!.Value.name);
        Assert.Equal("Brask", catalogue.get_skin_info(7)!.Value.name);
        SFog.query(out PlayerSkinData? slot);
        Assert.Null(slot);
    }

    /// <summary>A fresh process over a store that holds <paramref name="text"/> under <paramref name="key"/>.</summary>
    static SavedStore StoreWith(string key, string text)
    {
        string folder = Directory.CreateTempSubdirectory("gorvant-skins-").FullName;
        // The file is a JSON dictionary from key to text, so the record is stored as a JSON string
        // inside JSON.
        File.WriteAllText(Path.Combine(folder, KeyValueStore.FileName), JsonSerializer.Serialize(new Dictionary<string, string> { [key] = text }));
        FrameworkState.Reset();
        // Only the construction matters: it makes the folder the one that PlayerSystem loads from,
        // which is why the host is not kept.
        _ = new GameHost(new DataFolders(folder, folder));
        return new SavedStore(folder);
    }

    sealed class SavedStore(string folder) : IDisposable
    {
        public void Dispose()
        {
            // The state is reset before the folder goes, so records loaded from it do not reach
            // the next test.
            FrameworkState.Reset();
            Directory.Delete(folder, recursive: true);
        }
    }
}
