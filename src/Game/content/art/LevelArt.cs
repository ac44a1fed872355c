using Cindral.Game.Content.Art.Levels;

namespace Cindral.Game.Content.Art;

/// <summary>The battlefields, in the order the player meets them, each built once on first use.</summary>
public static class LevelArt
{
    public const int Count = 11;

    private static readonly Func<LevelPlan>[] Plans =
    [
        TowersLevel.Plan, DesertLevel.Plan, WinterLevel.Plan, ElvesLevel.Plan, ShipLevel.Plan, GoblinsLevel.Plan,
        ForestLevel.Plan, SummerLevel.Plan, SciFiLevel.Plan, LavaLevel.Plan, SwampLevel.Plan,
    ];

    private static readonly Lazy<LevelLook>[] Looks = [.. Plans.Select(plan => new Lazy<LevelLook>(() => plan().Look()))];

    public static LevelLook Of(int index) => Looks[Checked(index)].Value;

    /// <summary>A level's numbers and colours, without building its scenery.</summary>
    internal static LevelPlan Plan(int index) => Plans[Checked(index)]();

    private static int Checked(int index) =>
        index is >= 0 and < Count ? index : throw new ArgumentOutOfRangeException(nameof(index), index, $"Levels run from 0 to {Count - 1}.");
}
