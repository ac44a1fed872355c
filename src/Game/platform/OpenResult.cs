namespace Cindral.Game.Platform;

/// <summary>How the shell's attempt to open a page or a document ended: opened, or not, and why not.</summary>
public readonly record struct OpenResult(bool Opened, string Reason)
{
    public static readonly OpenResult Done = new(true, "");

    public static OpenResult Failed(string reason) => new(false, reason);
}
