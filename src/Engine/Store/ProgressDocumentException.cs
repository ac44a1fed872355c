namespace Cindral.Engine.Store;

/// <summary>A progress file that is not one the game wrote, or was damaged or edited since.</summary>
public sealed class ProgressDocumentException(string path, ProgressProblem kind, string problem, Exception? cause = null)
    : Exception($"{path} {problem}.", cause)
{
    public string FilePath { get; } = path;

    public ProgressProblem Kind { get; } = kind;
}
