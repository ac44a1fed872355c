namespace Cindral.Engine.Store;

/// <summary>The saved progress was saved under another store key; nothing was read into the game or written.</summary>
public sealed class StoreKeyMismatchException(string path)
    : Exception($"The saved progress in {path} was saved under another store key.")
{
    public string StorePath { get; } = path;
}
