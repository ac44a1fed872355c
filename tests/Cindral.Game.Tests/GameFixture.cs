using Cindral.Engine.Audio;
using Cindral.Engine.Hosting;
using Cindral.Engine.Logging;
using Cindral.Engine.Scene;
using Cindral.Engine.Store;
using Cindral.Engine.Timing;
using Cindral.Engine.UI;
using Cindral.Game.Core;
using Cindral.Game.Economy;
using Cindral.Game.Platform;
using Cindral.Game.Services;

namespace Cindral.Game.Tests;

/// <summary>
/// A fresh install in memory on the headless machine: empty stores, a shell and a wall clock
/// the test controls, every other service one that answers at once, and a scene whose tuning
/// controller holds <paramref name="parameters"/> when given. Its host is current for the rest of the test.
/// </summary>
public sealed class GameFixture
{
    public static readonly DateTime Start = new(2026, 3, 1, 12, 0, 0);

    public GameFixture(Parameters? parameters = null, string systemLanguage = "en")
    {
        Host = new GameHost();
        Store = new MemoryPrefsStore();
        Shell = new HeadlessShell { SystemLanguage = systemLanguage };
        Clock = new ManualWallClock(Start);
        var services = Host.Services;
        services.Register<IPrefsStore>(Store);
        services.Register(new ObfuscatedPrefs(Store, "test secret"));
        services.Register<IApplicationShell>(Shell);
        services.Register<IWallClock>(Clock);
        services.Register<IRandomSource>(new SeededRandom(1));
        services.Register<IAudioDevice>(new SilentAudioDevice());
        services.Register(TextMeasurer.Estimate);
        services.Register<LogSink>(Log.WriteToStandardError);
        services.Register(new AppSettings());
        services.Register<IAnalyticsService>(new HeadlessAnalytics());
        services.Register<INotificationService>(new HeadlessNotifications());
        services.Register<IAdvertService>(new HeadlessAdverts());
        // The test reads and changes the game between frames: from here on it plays in this host.
        Host.Enter();
        // The game makes its run's own objects as it starts, before anything changes the store.
        services.Register(new PlayerData());
        services.Register(new FirebaseEvents());
        if (parameters is not null)
        {
            Tuning = new GameObject(Host.Scene, "Tuning").AddComponent(new ParametersController { parameters = parameters });
        }
    }

    public MemoryPrefsStore Store { get; }

    public HeadlessShell Shell { get; }

    public ManualWallClock Clock { get; }

    public GameHost Host { get; }

    public ParametersController? Tuning { get; }

    /// <summary>Steps the game by whole frames of <paramref name="frame"/> seconds until <paramref name="seconds"/> have passed.</summary>
    public void Play(float seconds, float frame = 0.02f)
    {
        for (var t = 0f; t < seconds - 1e-6f; t += frame) Host.Step(frame);
    }
}
