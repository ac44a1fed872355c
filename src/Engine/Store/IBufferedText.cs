namespace Cindral.Engine.Store;

/// <summary>
/// A text kept in a buffer its owner changes in place. A store keeps the owner itself and reads
/// <see cref="Text"/> only when it writes, so a value that changes after every coin makes no new string.
/// </summary>
public interface IBufferedText
{
    /// <summary>The text as it is now; good until its owner changes it.</summary>
    ReadOnlySpan<char> Text { get; }
}
