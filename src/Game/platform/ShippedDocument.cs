using Cindral.Game.Content;
using Cindral.Game.Core;

namespace Cindral.Game.Platform;

/// <summary>
/// A document that comes with the game, one file for each language, in the content folder
/// beside the program. These are the only files the game ever asks the system to open.
/// </summary>
public sealed class ShippedDocument
{
    /// <summary>What the game keeps and where, and that nothing is sent anywhere.</summary>
    public static readonly ShippedDocument PrivacyNotice = new("privacy");

    private readonly string _name;

    private ShippedDocument(string name) => _name = name;

    public string FileName(Languages language) => $"{_name}.{(language == Languages.RU ? "ru" : "en")}.html";

    /// <summary>Where the document in <paramref name="language"/> sits in the game's folder.</summary>
    public string PathFor(Languages language) => Path.Combine(ContentFiles.Folder, FileName(language));
}
