using Cindral.Engine.Audio;
using Cindral.Engine.Logging;
using Cindral.Engine.Store;
using Cindral.Engine.Timing;
using Cindral.Game.Content;
using Cindral.Game.Content.Audio;

namespace Cindral.Game.Platform;

/// <summary>How to start a game: where its progress is kept and what machine it runs on.</summary>
public sealed record GameSessionOptions(string DataFolder)
{
    /// <summary>The seed of the game's dice; a fresh one each run when not given.</summary>
    public int? Seed { get; init; }

    public IApplicationShell Shell { get; init; } = new HeadlessShell();

    /// <summary>Makes the sound clips by id; the window's clips know their real lengths.</summary>
    public Func<string, AudioClip> Clips { get; init; } = SoundLibrary.Nominal;

    public IWallClock Clock { get; init; } = new SystemWallClock();

    /// <summary>Where the game's sound goes; the window brings its own once it is open.</summary>
    public IAudioDevice Audio { get; init; } = new SilentAudioDevice();

    /// <summary>The scene the game opens on: the main scene, or the title scene as a player starts it.</summary>
    public int StartScene { get; init; } = MainScene.Index;

    /// <summary>Where the game reports its moments, given the progress store's event journal; headless keeps them in memory.</summary>
    public Func<EventJournal, IAnalyticsService> Analytics { get; init; } = _ => new HeadlessAnalytics();

    public INotificationService Notifications { get; init; } = new HeadlessNotifications();
    /// <summary>The advertising service, made from the game's settings; by default one with nothing to show that reports at once.</summary>
    public Func<AppSettings, IAdvertService> Adverts { get; init; } = _ => new HeadlessAdverts();

    /// <summary>
    /// Told the game's settings as soon as the authored files are read whole, before the data
    /// folder is opened, so that what depends on them (the window's fonts) can start meanwhile.
    /// </summary>
    public Action<AppSettings>? ContentRead { get; init; }

    /// <summary>Where the game's log goes.</summary>
    public Action<Log.Level, string> LogSink { get; init; } = Log.WriteToStandardError;
}
