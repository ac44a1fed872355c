namespace Cindral.Engine.Store;

/// <summary>The data folder cannot be created or written (a read-only disk or folder, no permission).</summary>
public sealed class DataFolderNotWritableException(string path, Exception inner)
    : Exception($"The data folder {path} cannot be written ({inner.Message.TrimEnd('.')}).", inner)
{
    public string FolderPath { get; } = path;
}
