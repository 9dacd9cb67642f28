using System.Text.Json;
using System.Text.RegularExpressions;
using Gorvant.Engine;

namespace Gorvant.Services.Ads;

/// <summary>
/// The local ad network's settings, from ads.json in the data folder: the three ad unit ids,
/// each unit's forced outcomes, how long a full-window ad runs, the reward it pays and whether the
/// player counts as living in the consent region. A missing or damaged file means the defaults:
/// loads succeed after a short latency, displays succeed and rewards come.
/// </summary>
public sealed partial class AdSettings
{
    public const string FILE_NAME = "ads.json";

    public const string DEFAULT_INTERSTITIAL_AD_UNIT = "3f9a0c7d51e2b846";
    public const string DEFAULT_REWARD_AD_UNIT = "b71d04e9a3c5f268";
    public const string DEFAULT_BANNER_AD_UNIT = "5c28e6f0d9a1b437";

    static readonly JsonSerializerOptions options = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        WriteIndented = true,
    };

    public string interstitial_ad_unit { get; set; } = DEFAULT_INTERSTITIAL_AD_UNIT;
    public string reward_ad_unit { get; set; } = DEFAULT_REWARD_AD_UNIT;
    public string banner_ad_unit { get; set; } = DEFAULT_BANNER_AD_UNIT;

    public AdOutcomes interstitial { get; set; } = new();
    public AdOutcomes rewarded { get; set; } = new();
    public AdOutcomes banner { get; set; } = new();

    /// <summary>Seconds a full-window ad runs before it may be closed.</summary>
    public float display_seconds { get; set; } = 5;

    public string reward_label { get; set; } = "coins";
    public int reward_amount { get; set; } = 1;

    /// <summary>The player lives where the privacy consent must be asked.</summary>
    public bool consent_region { get; set; }

    /// <summary>The settings of <paramref name="folder"/>; the defaults when the file is missing, and a warning besides when it is damaged.</summary>
    public static AdSettings load(string folder)
    {
        string path = Path.Combine(folder, FILE_NAME);
        if (!File.Exists(path))
        {
            return new AdSettings();
        }

        try
        {
            var settings = JsonSerializer.Deserialize<AdSettings>(File.ReadAllText(path), options);
            return settings?.checked_ids() ?? new AdSettings();
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The ad settings in {FILE_NAME} could not be read, the defaults stand: {exception.Message}");
            return new AdSettings();
        }
    }

    public string to_json() => JsonSerializer.Serialize(this, options);

    /// <summary>An ad unit id is 16 lower-case hexadecimal digits.</summary>
    public static bool is_unit_id(string? id) => id is not null && unit_id().IsMatch(id);

    /// <summary>A unit id that is not one goes back to its default, and nulls for the outcomes to theirs.</summary>
    AdSettings checked_ids()
    {
        interstitial_ad_unit = valid_or_default(interstitial_ad_unit, DEFAULT_INTERSTITIAL_AD_UNIT);
        reward_ad_unit = valid_or_default(reward_ad_unit, DEFAULT_REWARD_AD_UNIT);
        banner_ad_unit = valid_or_default(banner_ad_unit, DEFAULT_BANNER_AD_UNIT);
        interstitial ??= new AdOutcomes();
        rewarded ??= new AdOutcomes();
        banner ??= new AdOutcomes();
        reward_label ??= "coins";
        return this;
    }

    static string valid_or_default(string id, string fallback)
    {
        if (is_unit_id(id))
        {
            return id;
        }

        Log.Warning($"The ad unit id \"{id}\" in {FILE_NAME} is not 16 lower-case hexadecimal digits; {fallback} stands.");
        return fallback;
    }

    [GeneratedRegex("^[0-9a-f]{16}$")]
    private static partial Regex unit_id();
}
