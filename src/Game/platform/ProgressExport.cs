namespace Cindral.Game.Platform;

/// <summary>
/// A progress file found among the player's documents: when it was exported (UTC), and the stage
/// and coins it holds; or, for one that would be refused, why (<see cref="Refusal"/>).
/// </summary>
public sealed record ProgressExport(string Path, DateTime ExportedAt, int StageIndex, float? Coins, Exception? Refusal)
{
    public bool CanImport => Refusal is null;
}
