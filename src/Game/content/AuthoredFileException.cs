namespace Cindral.Game.Content;

/// <summary>An authored data file cannot be played with; the message says which file and which field.</summary>
public sealed class AuthoredFileException : Exception
{
    public AuthoredFileException(string filePath, string? field, string problem, Exception? cause = null)
        : base(field is null ? $"{filePath}: {problem}" : $"{filePath}: {field}: {problem}", cause)
    {
        FilePath = filePath;
        Field = field;
    }

    public string FilePath { get; }

    /// <summary>Where in the file, as a path like towerParams[3].fireRate; null when the whole file is at fault.</summary>
    public string? Field { get; }
}
