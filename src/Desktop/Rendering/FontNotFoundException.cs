namespace Cindral.Desktop.Rendering;

/// <summary>No usable font: the message tells the player what to install or set.</summary>
public sealed class FontNotFoundException(string message) : Exception(message)
{
    public const string InstallHint =
        "Install fonts-dejavu-core (or any Cyrillic font) or set CINDRAL_FONT to a .ttf file.";
}
