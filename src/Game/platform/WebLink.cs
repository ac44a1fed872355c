namespace Cindral.Game.Platform;

/// <summary>The only links the game opens: absolute https addresses.</summary>
public static class WebLink
{
    // Names kept for examples and tests, never anybody's page.
    private static readonly string[] ReservedDomains = ["example", "example.com", "example.net", "example.org", "invalid", "test", "localhost"];

    /// <summary>The address as a link the browser may open, or null when it is anything else.</summary>
    public static Uri? Checked(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps && uri.Host.Length > 0 ? uri : null;

    /// <summary>The address as a real page to send a player to: an https link, and not one of the names kept for examples.</summary>
    public static Uri? RealPage(string address) =>
        Checked(address) is { } uri && !Array.Exists(ReservedDomains, domain => uri.Host == domain || uri.Host.EndsWith("." + domain, StringComparison.Ordinal)) ? uri : null;
}
