using Cindral.Engine.Audio;
using Cindral.Engine.Logging;
using Cindral.Engine.Store;
using Cindral.Engine.Timing;
using Cindral.Engine.UI;
using Cindral.Game.Content;
using Cindral.Game.Content.Audio;

namespace Cindral.Game.Platform;

/// <summary>
/// How to start a game: where its progress is kept and the machine it runs on. Every service
/// of the machine is given by whoever starts the game (the window its own, the simulator and
/// the tests ones that answer at once); a session does not open without one, and names it.
/// </summary>
public sealed record GameSessionOptions(string DataFolder)
{
    /// <summary>The seed of the game's dice; a fresh one each run when not given.</summary>
    public int? Seed { get; init; }

    public IApplicationShell? Shell { get; init; }

    /// <summary>Makes the sound clips by id; the window's clips know their real lengths.</summary>
    public Func<string, AudioClip> Clips { get; init; } = SoundLibrary.Nominal;

    public IWallClock? Clock { get; init; }

    /// <summary>Where the game's sound goes, until its host is given another (the window's, once it is open).</summary>
    public IAudioDevice? Audio { get; init; }

    /// <summary>How wide the game's texts are, until its host is given another (the window's, once its fonts are up).</summary>
    public ITextMeasurer? Text { get; init; }

    /// <summary>The scene the game opens on: the main scene, or the title scene as a player starts it.</summary>
    public int StartScene { get; init; } = MainScene.Index;

    /// <summary>Where the game reports its moments, made from the progress store's event journal.</summary>
    public Func<EventJournal, IAnalyticsService>? Analytics { get; init; }

    public INotificationService? Notifications { get; init; }

    /// <summary>The advertising service, made from the game's settings.</summary>
    public Func<AppSettings, IAdvertService>? Adverts { get; init; }

    /// <summary>The window's full-screen state, which the settings switch.</summary>
    public IWindowMode? WindowMode { get; init; }

    /// <summary>
    /// Told the game's settings as soon as the authored files are read whole, before the data
    /// folder is opened, so that what depends on them (the window's fonts) can start meanwhile.
    /// </summary>
    public Action<AppSettings>? ContentRead { get; init; }

    /// <summary>Where the game's log goes.</summary>
    public LogSink? LogSink { get; init; }
}
