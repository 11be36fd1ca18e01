using GlamDuel.Platform.Diagnostics;

namespace GlamDuel.Platform.Systems;

/// <summary>Opens web addresses in the system browser. Only http and https leave the game.</summary>
public sealed class ExternalLinks
{
    /// <summary>Set by a host: opens one address, passed as one argument, never through a shell.</summary>
    public Action<string>? Opener { get; set; }

    /// <summary>Addresses that were handed to the opener, for tests and logs.</summary>
    public List<string> Opened { get; } = [];

    public bool Open(string? address)
    {
        if (!IsWebAddress(address, out var uri))
        {
            DebugLog.Log($"Link refused (only http and https addresses open): '{address}'");
            return false;
        }
        Opened.Add(uri.AbsoluteUri);
        try
        {
            Opener?.Invoke(uri.AbsoluteUri);
            return true;
        }
        catch (Exception e)
        {
            DebugLog.Error($"Opening '{uri.AbsoluteUri}' failed: {e.Message}");
            return false;
        }
    }

    public static bool IsWebAddress(string? address, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(address)) return false;
        if (!Uri.TryCreate(address.Trim(), UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        uri = parsed;
        return true;
    }
}
