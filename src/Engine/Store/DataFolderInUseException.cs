namespace Cindral.Engine.Store;

/// <summary>Another running game already owns the data folder.</summary>
public sealed class DataFolderInUseException(string path, Exception inner)
    : Exception($"Another copy of Cindral is already running on the data folder {path}.", inner)
{
    public string FolderPath { get; } = path;
}
