using Cindral.Game.Core;

namespace Quorvel;

/// <summary>
/// The progress values <see cref="Utils"/> reads on hot paths, memoised for one running game
/// (its host keeps it), so a new game reads its own store afresh.
/// </summary>
public sealed class ProgressCache : IProgressMemo
{
    public bool runnedPlaneCached, runnedPlaneCachedDone;
    public bool returnedPlaneCached;
    public bool buyShopButtonCached;
    public bool guideDoneCacheDone;
    public int buyedPlaneCached;
    public bool startMergeGuideCached, startMergeGuideCachedDone;
    public int mergesNumberCached;
    public bool mergesNumberCachedDone;
    public bool mergedPlaneCached, mergedPlaneCachedDone;
}
