namespace Cindral.Engine.Store;

/// <summary>Why a progress file is refused, for telling the player in their own words.</summary>
public enum ProgressProblem
{
    /// <summary>It cannot be read from the disk.</summary>
    Unreadable,

    /// <summary>It is not a progress file of the game at all.</summary>
    NotProgress,

    /// <summary>It was one, but was damaged or edited since.</summary>
    Damaged,

    /// <summary>A newer version of the game wrote it.</summary>
    Newer,

    /// <summary>It holds no progress.</summary>
    Empty,
}
