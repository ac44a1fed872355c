using System.Text.Json;
using System.Text.Json.Serialization;
using Cindral.Game.Autoplay;

namespace Cindral.Sim;

/// <summary>How a simulated play went, as the simulator prints it.</summary>
public sealed record SimSummary
{
    private static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    public required string Mode { get; init; }

    public required int Seed { get; init; }

    public required double SimulatedSeconds { get; init; }

    public required double WallSeconds { get; init; }

    public double SimulatedSecondsPerWallSecond => WallSeconds > 0 ? Math.Round(SimulatedSeconds / WallSeconds) : 0;

    /// <summary>Game minute at which each stage was first reached, by stage number (1 is the first).</summary>
    public required SortedDictionary<int, double> StageReachedAtMinute { get; init; }

    /// <summary>Game minute at which each tower level was first made.</summary>
    public required SortedDictionary<int, double> TowerLevelReachedAtMinute { get; init; }

    /// <summary>Per stage, the income the label showed against the coins its kills really paid, both a second.</summary>
    public required SortedDictionary<int, StageIncome> IncomeByStage { get; init; }

    public required int StageReached { get; init; }

    public required int HighestTowerLevel { get; init; }

    public required double CoinsEarned { get; init; }

    public required int Merges { get; init; }

    public required int BossesDefeated { get; init; }

    public required int BossesEscaped { get; init; }

    /// <summary>The longest stretch, in game minutes, with no income and nothing affordable to buy.</summary>
    public required double LongestStuckMinutes { get; init; }

    public required long PeakWorkingSetMegabytes { get; init; }

    /// <summary>The first rule of play a frame broke, with the game second it broke at; null when none did.</summary>
    public string? BrokenRule { get; init; }

    /// <summary>What the game warned of, such as progress restored from a backup; null when nothing.</summary>
    public IReadOnlyList<string>? Warnings { get; init; }

    public string ToJson() => JsonSerializer.Serialize(this, Json);
}
