using Cindral.Engine.Scene;
using Cindral.Engine.Store;
using Cindral.Engine.Timing;
using Cindral.Game.Core;

namespace Cindral.Game.Economy;

/// <summary>
/// Keeps the offline stamp at the last moment of play: every flush of progress carries it,
/// and so does a flush every few seconds, so a game killed in play is paid on its return only
/// for the time it was really away. Between going to the background (or starting) and the
/// offline check that follows, the stamp is left alone, since the check reads it.
/// The stamp never goes back: while the clock reads earlier than the stamp (it was set back),
/// the stamp moves on by the time played instead, so putting the clock right again pays
/// nothing that was not really time away.
/// </summary>
public sealed class OfflineStamp : Behaviour
{
    /// <summary>Seconds of play between two stamps when nothing else was saved.</summary>
    public const float RefreshPeriod = 10f;

    private IPrefsStore? _store;
    private bool _counting;
    private double _stamp;
    private double _stampedAt;

    public static OfflineStamp? Instance => Singleton<OfflineStamp>.Instance;

    /// <summary>Created with the scene, before anything can flush.</summary>
    protected override void Awake()
    {
        scene.Singletons.Claim(this, SingletonRule.Latest);
        _stamp = CUtils.GetActionTime(StoredKeys.OfflineEarningAction);
        _stampedAt = Time.UnscaledTimeAsDouble;
        _store = PlayerPrefs.Store;
        _store.Flushing += OnFlushing;
    }

    protected override void OnDestroy()
    {
        if (_store is not null) _store.Flushing -= OnFlushing;
    }

    /// <summary>The offline check has read the stamp: from now on play moves it.</summary>
    public void Resume()
    {
        _counting = true;
        _stampedAt = Time.UnscaledTimeAsDouble;
    }

    /// <summary>The game goes away: the stamp set now stays until the check on its return.</summary>
    public void Leave()
    {
        Stamp();
        _counting = false;
    }

    /// <summary>Every frame, on the unscaled clock, so a paused battle or an advert is still play.</summary>
    protected override void Update()
    {
        if (!_counting || Time.UnscaledTimeAsDouble - _stampedAt < RefreshPeriod) return;
        // A flush with nothing to write raises nothing, so the stamp goes in first.
        Stamp();
        PlayerPrefs.Save();
    }

    private void OnFlushing()
    {
        if (_counting) Stamp();
    }

    private void Stamp()
    {
        var now = CUtils.GetCurrentTime();
        var played = Time.UnscaledTimeAsDouble - _stampedAt;
        _stamp = now >= _stamp ? now : _stamp + played;
        _stampedAt = Time.UnscaledTimeAsDouble;
        CUtils.SetActionTime(StoredKeys.OfflineEarningAction, _stamp);
    }
}
