using Cindral.Engine.Hosting;
using Cindral.Engine.Scene;
using Cindral.Engine.Store;
using Cindral.Engine.Timing;
using Cindral.Game.Core;
using Cindral.Game.Economy;
using Cindral.Game.Platform;

namespace Cindral.Game.Tests;

/// <summary>
/// A fresh install in memory: empty stores, a shell and a wall clock the test controls,
/// and a scene whose tuning controller holds <paramref name="parameters"/> when given.
/// </summary>
public sealed class GameFixture
{
    public static readonly DateTime Start = new(2026, 3, 1, 12, 0, 0);

    public GameFixture(Parameters? parameters = null, string systemLanguage = "en")
    {
        Host = new GameHost();
        Store = new MemoryPrefsStore();
        PlayerPrefs.Use(Store);
        CPlayerPrefs.Use(new ObfuscatedPrefs(Store, "test secret"));
        Shell = new HeadlessShell { SystemLanguage = systemLanguage };
        AppPlatform.Shell = Shell;
        Clock = new ManualWallClock(Start);
        WallClock.Use(Clock);
        Rand.Seed(1);
        // The game makes its player data as it starts, before anything changes the store.
        _ = PlayerData.Instance;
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
