using System.Text.Json;
using Cindral.Engine.Logging;
using Cindral.Engine.Store;

namespace Cindral.Desktop.Window;

/// <summary>
/// The window's size and position (of its windowed form) and whether it was full screen,
/// kept in the data folder so that the next start opens it the way the player left it.
/// </summary>
public sealed record WindowPlacement(int Width, int Height, int X, int Y, bool FullScreen)
{
    public const string FileName = "window.json";
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const int MinWidth = 270;
    public const int MinHeight = 480;
    public const int MaxSide = 16384;
    // The game writes about a hundred bytes; anything much larger is not its file.
    private const int MaxFileBytes = 4096;

    private static readonly JsonSerializerOptions Json = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase, WriteIndented = true };

    /// <summary>Whether a window may have this size: no smaller than the game can be played in, no larger than a screen.</summary>
    public static bool IsSize(int width, int height) => width is >= MinWidth and <= MaxSide && height is >= MinHeight and <= MaxSide;

    /// <summary>The placement kept in <paramref name="folder"/>, or none; a damaged file is passed over with a line in the log.</summary>
    public static WindowPlacement? Load(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path)) return null;
        try
        {
            if (JsonSerializer.Deserialize<WindowPlacement>(BoundedTextFile.Read(path, MaxFileBytes).Span, Json) is { } kept && IsSize(kept.Width, kept.Height)) return kept;
            Log.Warning($"{FileName} holds no usable window size; the window opens at its default size");
        }
        catch (InvalidDataException e)
        {
            Log.Warning($"{FileName} {e.Message}; the window opens at its default size");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{FileName} does not read ({e.Message}); the window opens at its default size");
        }
        return null;
    }

    /// <summary>Writes the placement whole or not at all, so a crash while quitting leaves the last good one; the file is the player's alone.</summary>
    public void Save(string folder)
    {
        var path = Path.Combine(folder, FileName);
        var fresh = path + ".new";
        try
        {
            using (var stream = PrivateFiles.Create(fresh, FileShare.None)) JsonSerializer.Serialize(stream, this, Json);
            File.Move(fresh, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"the window's size and place could not be kept ({e.Message})");
        }
    }
}
