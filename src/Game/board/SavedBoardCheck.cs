using Cindral.Game.Core;

namespace Cindral.Game.Board;

/// <summary>
/// What of a saved board can be put back: entries for places and tower levels the board has,
/// one occupant per place, and towers out only in shooting slots that exist, one per slot. A
/// tower whose slot cannot take it comes home; every other bad entry is left out. Each is named.
/// </summary>
public static class SavedBoardCheck
{
    /// <summary>Takes the bad entries out of <paramref name="saved"/> and says why, one line each; none when all is sound.</summary>
    /// <param name="slots">The number of shooting slots, or null when there is no battlefield to check against.</param>
    public static List<string> Check(SaveObject saved, int places, int levels, int? slots)
    {
        var problems = new List<string>();
        if (saved.listPlanes is null) problems.Add("the tower list is missing");
        if (saved.listBoxes is null) problems.Add("the gift box list is missing");
        var taken = new HashSet<int>();
        var slotsTaken = new HashSet<int>();
        saved.listPlanes = Keep(saved.listPlanes, problems, tower =>
        {
            var why = Level(tower.level, levels) ?? Place(tower.parkingIndex, places, taken);
            if (why is not null || !tower.flying || slots is not { } count) return why;
            if (tower.shootingIndex < 0 || tower.shootingIndex >= count || !slotsTaken.Add(tower.shootingIndex))
            {
                problems.Add($"the tower on place {tower.parkingIndex} is out in slot {tower.shootingIndex}, which cannot take it: it comes home");
                tower.flying = false;
                tower.shootingIndex = 0;
            }
            return null;
        });
        saved.listBoxes = Keep(saved.listBoxes, problems, box => Level(box.planeLevel, levels) ?? Place(box.parkingIndex, places, taken));
        return problems;
    }

    private static List<T> Keep<T>(IEnumerable<T?>? entries, List<string> problems, Func<T, string?> why) where T : class
    {
        var kept = new List<T>();
        foreach (var entry in entries ?? [])
        {
            if (entry is null)
            {
                problems.Add("an empty entry");
                continue;
            }
            if (why(entry) is { } problem) problems.Add(problem);
            else kept.Add(entry);
        }
        return kept;
    }

    private static string? Place(int index, int places, HashSet<int> taken) =>
        index < 0 || index >= places ? $"place {index} is not on the board ({places} places)"
        : !taken.Add(index) ? $"place {index} is listed twice"
        : null;

    private static string? Level(int level, int levels) =>
        level < 1 || level > levels ? $"tower level {level} does not exist (1 to {levels})" : null;
}
