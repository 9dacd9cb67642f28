/*
 * Writes settings files into a temporary folder and checks what AdSettings.load makes of them. A
 * missing or unreadable file has to give working defaults rather than an error, and a good one has
 * to force the outcomes and ad units it names. The load results are drawn by calling
 * next_load_succeeds, which uses up the forced failures.
 */
using Gorvant.Services.Ads;

namespace Gorvant.Game.Tests.Services;

/// <summary>The ad network's settings file in the data folder.</summary>
public sealed class AdSettingsTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance for each case, so a case has its own folder and
    /// leaves no file to the next; Dispose deletes it.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("gorvant-ads-settings-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The three cases are no file at all, JSON cut off in the middle, and valid JSON whose root is
    /// a list instead of an object.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ \"interstitial\": { \"load_failures\": ")]
    [InlineData("[1, 2]")]
    public void A_missing_or_damaged_file_means_loads_that_succeed_displays_that_succeed_and_rewards_that_come(string? text)
    {
        if (text is not null)
        {
            File.WriteAllText(Path.Combine(folder, AdSettings.FILE_NAME), text);
        }

        var settings = AdSettings.load(folder);

        foreach (var outcomes in new[] { settings.interstitial, settings.rewarded, settings.banner })
        {
            Assert.True(outcomes.next_load_succeeds());
            Assert.InRange(outcomes.load_latency, 0.01f, 2);
            Assert.False(outcomes.display_fails);
            Assert.True(outcomes.reward);
        }

        Assert.Equal(AdSettings.DEFAULT_REWARD_AD_UNIT, settings.reward_ad_unit);
    }

    [Fact]
    public void The_file_forces_outcomes_and_names_the_units_and_a_unit_id_that_is_not_16_lower_case_hex_digits_keeps_its_default()
    {
        // The text holds a comment and trailing commas, so the reader must accept both. The reward
        // unit has 16 digits but in upper case, and the banner unit has just four, so both fall
        // back to their defaults.
        File.WriteAllText(Path.Combine(folder, AdSettings.FILE_NAME), """
            {
              // Two failed loads, then the interstitial comes and fails to display.
              "interstitial_ad_unit": "00112233aabbccdd",
              "reward_ad_unit": "00112233AABBCCDD",
              "banner_ad_unit": "0011",
              "interstitial": { "load_failures": 2, "load_latency": 3, "display_fails": true },
              "rewarded": { "reward": false },
            }
            """);

        var settings = AdSettings.load(folder);

        Assert.Equal(("00112233aabbccdd", AdSettings.DEFAULT_REWARD_AD_UNIT, AdSettings.DEFAULT_BANNER_AD_UNIT), (settings.interstitial_ad_unit, settings.reward_ad_unit, settings.banner_ad_unit));
        // Each call uses up one forced failure, so load_failures of 2 gives false, false and then
        // true; the order of the calls matters.
        Assert.Equal([false, false, true], new[] { settings.interstitial.next_load_succeeds(), settings.interstitial.next_load_succeeds(), settings.interstitial.next_load_succeeds() });
        Assert.Equal((3f, true), (settings.interstitial.load_latency, settings.interstitial.display_fails));
        Assert.False(settings.rewarded.reward);
    }
}
