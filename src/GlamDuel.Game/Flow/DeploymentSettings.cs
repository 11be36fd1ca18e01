using System.Text.Json;
using GlamDuel.Platform.Diagnostics;

namespace GlamDuel.Game.Flow;

/// <summary>
/// The settings of one deployment of the game: where its store page and privacy page are, and its
/// adverts (whether any are shown, their ids and test mode). A host may
/// read them from a JSON file beside the program; anything missing or unreadable keeps its default.
/// Player progress never lives here.
/// </summary>
public sealed record DeploymentSettings
{
    /// <summary>The store's page address up to the app's identifier.</summary>
    public string StorePagePrefix { get; init; } = "https://glamduel.example/store/app?id=";

    public string AppId { get; init; } = "com.glamduel.makeover";

    public string PrivacyPolicyAddress { get; init; } = "https://glamduel.example/privacy";

    /// <summary>The page with the studio's other games, opened from the more-games panel.</summary>
    public string MoreGamesAddress { get; init; } = "https://glamduel.example/games";

    /// <summary>Off: no advert is ever shown or loaded.</summary>
    public bool AdsEnabled { get; init; } = true;

    /// <summary>The ad networks serve test adverts only.</summary>
    public bool AdsTestMode { get; init; } = true;

    public string BannerId { get; init; } = "glamduel-test-banner";

    /// <summary>The ad-mediation service's banner position code (0 = top, 1 = bottom): the top is open sky on every screen.</summary>
    public int BannerPosition { get; init; }

    public string InterstitialId { get; init; } = "glamduel-test-interstitial";

    public string RewardedVideoId { get; init; } = "glamduel-test-rewarded";

    /// <summary>The second ad network's game id on Android-class devices (and everywhere but iPhones).</summary>
    public string AndroidGameId { get; init; } = "glamduel-test-android";

    public string IosGameId { get; init; } = "glamduel-test-ios";

    /// <summary>The game's own store page.</summary>
    public string StorePageAddress => StorePagePrefix + Uri.EscapeDataString(AppId);

    /// <summary>The settings in use; a host replaces them before the first scene loads.</summary>
    public static DeploymentSettings Current { get; set; } = new();


    /// <summary>Settings from JSON text; empty or missing values keep their defaults, unreadable text gives the defaults.</summary>
    public static DeploymentSettings FromJson(string json)
    {
        var defaults = new DeploymentSettings();
        try
        {
            // Read by generated code: no reflection on the way to the first frame.
            var read = JsonSerializer.Deserialize(json, DeploymentSettingsJson.Default.DeploymentSettings);
            if (read is null) return defaults;
            return new DeploymentSettings
            {
                StorePagePrefix = OrDefault(read.StorePagePrefix, defaults.StorePagePrefix),
                AppId = OrDefault(read.AppId, defaults.AppId),
                PrivacyPolicyAddress = OrDefault(read.PrivacyPolicyAddress, defaults.PrivacyPolicyAddress),
                MoreGamesAddress = OrDefault(read.MoreGamesAddress, defaults.MoreGamesAddress),
                AdsEnabled = read.AdsEnabled,
                AdsTestMode = read.AdsTestMode,
                BannerId = OrDefault(read.BannerId, defaults.BannerId),
                BannerPosition = read.BannerPosition,
                InterstitialId = OrDefault(read.InterstitialId, defaults.InterstitialId),
                RewardedVideoId = OrDefault(read.RewardedVideoId, defaults.RewardedVideoId),
                AndroidGameId = OrDefault(read.AndroidGameId, defaults.AndroidGameId),
                IosGameId = OrDefault(read.IosGameId, defaults.IosGameId),
            };
        }
        catch (JsonException e)
        {
            DebugLog.Log("Deployment settings unreadable, using the defaults: " + e.Message);
            return defaults;
        }
    }

    /// <summary>Settings from a file; a missing file gives the defaults.</summary>
    public static DeploymentSettings Load(string path)
    {
        try
        {
            return File.Exists(path) ? FromJson(File.ReadAllText(path)) : new DeploymentSettings();
        }
        catch (IOException e)
        {
            DebugLog.Log("Deployment settings could not be read, using the defaults: " + e.Message);
            return new DeploymentSettings();
        }
        catch (UnauthorizedAccessException e)
        {
            DebugLog.Log("Deployment settings could not be read, using the defaults: " + e.Message);
            return new DeploymentSettings();
        }
    }

    static string OrDefault(string? value, string fallback) => string.IsNullOrWhiteSpace(value) ? fallback : value.Trim();

    internal static void ResetClassState() => Current = new DeploymentSettings();
}
