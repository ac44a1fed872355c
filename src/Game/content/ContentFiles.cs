namespace Cindral.Game.Content;

/// <summary>Where the authored data files sit beside the program.</summary>
public static class ContentFiles
{
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "content");

    public static string Tuning => Path.Combine(Folder, "tuning.json");

    public static string Config => Path.Combine(Folder, "config.json");

    public static string Settings => Path.Combine(Folder, "settings.json");
}
