using Cindral.Engine.Store;
using Cindral.Engine.Timing;
using Cindral.Game.Locale;
using Cindral.Game.Services;

namespace Cindral.Game.Platform;

/// <summary>
/// Looks after the progress store while the game plays: copies its log into the database at least
/// every minute, so a log lost or damaged after a crash costs little; tries a refused save again every
/// few seconds, so progress goes out as soon as the disk has room even when nothing changes; and tells
/// the player once when saves are refused, and once when they go through again.
/// </summary>
/// <param name="clock">The game's clocks; the periods are of unscaled time, which runs on while the battle is paused.</param>
internal sealed class StoreUpkeep(SqlitePrefsStore store, GameClock clock)
{
    private const float CheckpointPeriod = 60f;
    private const float RetryPeriod = 5f;
    private const float NoticeSeconds = 4f;

    private double _lastCheckpoint = clock.UnscaledTimeAsDouble;
    private double _lastRetry = double.NegativeInfinity;
    private bool _toldRefused;

    /// <summary>After each frame of play.</summary>
    public void Step()
    {
        var now = clock.UnscaledTimeAsDouble;
        if (store.LastFlushError is not null && now - _lastRetry >= RetryPeriod)
        {
            _lastRetry = now;
            store.Flush();
        }
        if (now - _lastCheckpoint >= CheckpointPeriod)
        {
            _lastCheckpoint = now;
            store.Checkpoint();
        }
        Tell();
    }

    private void Tell()
    {
        var refused = store.LastFlushError is not null;
        // Shown only once the plate is free, as a message waiting behind another may be dropped.
        if (refused == _toldRefused || Toast.Instance is not { isShowing: false } toast) return;
        _toldRefused = refused;
        toast.ShowMessage(refused ? ExtraTexts.SaveFailed : ExtraTexts.SavedAgain, NoticeSeconds);
    }
}
