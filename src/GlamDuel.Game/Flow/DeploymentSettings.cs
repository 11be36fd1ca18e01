using System.Text.Json;
using GlamDuel.Platform.Diagnostics;

namespace GlamDuel.Game.Flow;

/// <summary>
/// The settings of one deployment of the game: where its store page and privacy page are. A host may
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

    /// <summary>The game's own store page.</summary>
    public string StorePageAddress => StorePagePrefix + Uri.EscapeDataString(AppId);

    /// <summary>The settings in use; a host replaces them before the first scene loads.</summary>
    public static DeploymentSettings Current { get; set; } = new();

    static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>Settings from JSON text; empty or missing values keep their defaults, unreadable text gives the defaults.</summary>
    public static DeploymentSettings FromJson(string json)
    {
        var defaults = new DeploymentSettings();
        try
        {
            var read = JsonSerializer.Deserialize<DeploymentSettings>(json, Options);
            if (read is null) return defaults;
            return new DeploymentSettings
            {
                StorePagePrefix = OrDefault(read.StorePagePrefix, defaults.StorePagePrefix),
                AppId = OrDefault(read.AppId, defaults.AppId),
                PrivacyPolicyAddress = OrDefault(read.PrivacyPolicyAddress, defaults.PrivacyPolicyAddress),
                MoreGamesAddress = OrDefault(read.MoreGamesAddress, defaults.MoreGamesAddress),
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
