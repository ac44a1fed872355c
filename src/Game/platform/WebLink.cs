namespace Cindral.Game.Platform;

/// <summary>The only links the game opens: absolute https addresses.</summary>
public static class WebLink
{
    /// <summary>The address as a link the browser may open, or null when it is anything else.</summary>
    public static Uri? Checked(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps && uri.Host.Length > 0 ? uri : null;
}
