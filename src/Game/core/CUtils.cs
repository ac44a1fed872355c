using Cindral.Engine.Scene;
using Cindral.Engine.Timing;
using Cindral.Game.Platform;
using Cindral.Game.Services;

namespace Cindral.Game.Core;

/// <summary>Time stamps of timed actions on the player's local wall clock, the way to the game's page, and scene changes.</summary>
public static class CUtils
{
    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>Seconds from 1970-01-01 00:00 to the local wall-clock time (local, not UTC).</summary>
    public static double GetCurrentTime() =>
        (DateTime.SpecifyKind(WallClock.LocalNow, DateTimeKind.Unspecified) - Epoch).TotalSeconds;

    public static void SetActionTime(string action) => SetActionTime(action, GetCurrentTime());

    public static void SetActionTime(string action, double time) => StoredKeys.ActionTime(action).Set(time);

    public static double GetActionTime(string action) => StoredKeys.ActionTime(action).Get();

    /// <summary>Seconds since the action's stamp; 0 for an action never stamped.</summary>
    public static double GetActionDeltaTime(string action)
    {
        var stored = GetActionTime(action);
        return stored == 0.0 ? 0.0 : GetCurrentTime() - stored;
    }

    /// <summary>
    /// Whether at least <paramref name="time"/> whole seconds passed since the stamp. An action
    /// never stamped is available at once if <paramref name="availableFirstTime"/>; otherwise
    /// its clock starts now.
    /// </summary>
    public static bool IsActionAvailable(string action, int time, bool availableFirstTime = false)
    {
        if (StoredKeys.ActionTime(action).IsStored())
            return (long)(GetCurrentTime() - GetActionTime(action)) >= time;
        if (availableFirstTime) return true;
        SetActionTime(action);
        return false;
    }

    /// <summary>
    /// Offers an interstitial, at most once per the configured period: the time is kept only
    /// when one was shown; when none was ready, the next is asked for.
    /// </summary>
    public static void ShowInterstitialAd()
    {
        if (AdmobController.Instance is not { } ads || ConfigController.Instance is not { } config) return;
        if (!IsActionAvailable(StoredKeys.ShowAdsAction, config.config.adPeriod, true)) return;
        if (ads.ShowInterstitial()) SetActionTime(StoredKeys.ShowAdsAction);
        else ads.RequestInterstitial();
    }

    public static int IncreaseNumofEnterScene(string sceneName)
    {
        var key = StoredKeys.EnterScene.Of(sceneName);
        var count = key.Get() + 1;
        key.Set(count);
        return count;
    }

    /// <summary>The player goes to the game's page to rate it; remembered, so the game stops asking.</summary>
    public static void RateGame()
    {
        OpenStore();
        StoredKeys.RateGame.Set(true);
    }

    /// <summary>Whether the player went to rate the game through <see cref="RateGame"/>.</summary>
    public static bool IsGameRated() => StoredKeys.RateGame.Get();

    /// <summary>On the desktop the game's own page stands for the store page.</summary>
    public static void OpenStore() => Links.OpenGamePage();

    /// <summary>Replaces the scene, at once or once the screen fader has darkened the screen.</summary>
    public static void LoadScene(int sceneIndex, bool useScreenFader)
    {
        if (useScreenFader && ScreenFader.Instance is { } fader) fader.FadeOut(() => SceneManager.LoadScene(sceneIndex));
        else SceneManager.LoadScene(sceneIndex);
    }
}
