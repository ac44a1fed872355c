using Cindral.Game.Content;

namespace Cindral.Game.Platform;

/// <summary>
/// Settings of this copy of the game that are not tuning: the key that protects saved
/// progress, a font to use, the game's own web page and how the game's own adverts play. Each can be replaced from the environment
/// (CINDRAL_STORE_KEY, CINDRAL_FONT), so a build can carry its own key.
/// </summary>
public sealed class AppSettings
{
    public const string StoreKeyVariable = "CINDRAL_STORE_KEY";
    public const string FontVariable = "CINDRAL_FONT";

    // A video of no length would pay at once; an advert that cannot be closed for ages locks the game.
    private static readonly FieldRules<AppSettings> Rules = new FieldRules<AppSettings>()
        .Number(s => s.adverts.loadSeconds, 0, 60)
        .Number(s => s.adverts.videoSeconds, 1, 120)
        .Number(s => s.adverts.interstitialCloseAfterSeconds, 0, 30);

    /// <summary>Protects saved progress; changing it makes the saved progress of older runs unreadable.</summary>
    public string storeKey = "";

    /// <summary>A font file with Cyrillic letters; empty to ask the system.</summary>
    public string fontPath = "";

    /// <summary>
    /// The game's own page, where a player rates it: an https address. Empty (or an example
    /// address) for a copy that has none, and then nothing in the game offers to rate it.
    /// </summary>
    public string gamePageLink = "";

    /// <summary>How the game's own adverts play on the desktop; the defaults when left out.</summary>
    public HouseAdvertSettings adverts = new();

    /// <exception cref="AuthoredFileException">The file is missing or incomplete, no store key is set, or an advert's timing is out of range.</exception>
    public static AppSettings Load(string path)
    {
        var settings = AuthoredFile.Load<AppSettings>(path, (typeof(AppSettings), nameof(fontPath)), (typeof(AppSettings), nameof(gamePageLink)), (typeof(AppSettings), nameof(adverts)));
        settings.storeKey = Environment.GetEnvironmentVariable(StoreKeyVariable) is { Length: > 0 } key ? key : settings.storeKey;
        settings.fontPath = Environment.GetEnvironmentVariable(FontVariable) is { Length: > 0 } font ? font : settings.fontPath;
        if (settings.storeKey.Length == 0)
            throw new AuthoredFileException(path, nameof(storeKey), "must not be empty");
        Rules.Check(path, settings);
        return settings;
    }

    /// <summary>What the player is told when <paramref name="what"/> was saved under a key other than this copy's.</summary>
    public static string ForeignKeyMessage(string what) =>
        $"{what} was saved under another store key, so this copy of the game cannot read it; nothing was changed. " +
        $"Set the key it was saved with as \"{nameof(storeKey)}\" in {ContentFiles.Settings} or in the environment variable {StoreKeyVariable}.";
}
