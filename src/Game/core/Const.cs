using Cindral.Engine.Graphics;
using Cindral.Engine.Hosting;
using Cindral.Game.Platform;

namespace Cindral.Game.Core;

/// <summary>Game-wide constants and the few values that stand for the whole run.</summary>
public static class Const
{
    private const string DovrathScenePrefix = "VoduDoruzuzEreVi";

    /// <summary>The first level index sold for rubies; every level is sold for coins until the tower shop lowers it.</summary>
    public static int RUBY_PLANE_INDEX
    {
        get => Run.rubyPlaneIndex;
        set => Run.rubyPlaneIndex = value;
    }

    /// <summary>What each player level pays, entry for entry with <see cref="LEVEL_BONUS_VALUE"/>.</summary>
    public static readonly BonusType[] LEVEL_BONUS =
    [
        BonusType.Park_Airline, BonusType.Coin, BonusType.Park_Airline, BonusType.Ruby, BonusType.Coin,
        BonusType.Park_Airline_Ruby, BonusType.Coin, BonusType.Ruby, BonusType.Park_Airline, BonusType.Coin,
        BonusType.Coin, BonusType.Ruby, BonusType.Park_Airline_Ruby, BonusType.Coin, BonusType.Coin,
        BonusType.Park_Airline, BonusType.Coin, BonusType.Park_Airline_Ruby, BonusType.Coin, BonusType.Park_Airline_Ruby,
    ];

    public static readonly int[] LEVEL_BONUS_VALUE =
    [
        1, 1000, 1, 3, 2000, 5, 5000, 5, 1, 8000,
        12000, 8, 10, 20000, 30000, 1, 50000, 20, 80000, 30,
    ];

    public static readonly Color ActiveColor = Color.White;

    /// <summary>The silhouette of a tower level the player has not reached yet.</summary>
    public static readonly Color BlackoutColor = new(0, 0, 0, 1);

    public static string mainSceneName
    {
        get => Run.mainSceneName;
        set => Run.mainSceneName = value;
    }

    // Each running game starts from these values, as a fresh process does.
    private static RunValues Run => GameHost.Current.Shared.Get<RunValues>();

    public static bool IsDovrathScene()
    {
        if (mainSceneName.Length == 0) mainSceneName = AppPlatform.Shell.ActiveSceneName;
        return mainSceneName.Length != 0 && mainSceneName.StartsWith(DovrathScenePrefix, StringComparison.Ordinal);
    }

    private sealed class RunValues : IProgressMemo
    {
        public int rubyPlaneIndex = 100;
        public string mainSceneName = "";
    }
}
