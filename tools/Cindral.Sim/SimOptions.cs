/*
 * Holds what one simulator run was asked to do and reads it from the command line. Parse hands a
 * record of defaults to Table, where each option has an entry that returns a changed copy. Minutes
 * and hours both end up in GameSeconds, so the run itself knows only seconds.
 */
using Cindral.Engine.Hosting;

namespace Cindral.Sim;

/// <summary>What a simulator run was asked to do.</summary>
public sealed record SimOptions
{
    /// <summary>
    /// The defaults named here are set again in the properties below, 60 minutes as 3600 seconds
    /// and the seed as 1, so change both together.
    /// </summary>
    public const string Usage = """
        Usage: Cindral.Sim [options]

        Plays the real game headless, with its real scene and tuning, as fast as the machine
        allows, and prints a JSON summary of how the play went.

          --minutes M         game minutes to play (default 60)
          --hours H           game hours to play, instead of --minutes
          --seed N            seed of the game's dice and of the random finger (default 1)
          --data-dir DIR      keep progress in DIR and carry on from what is there
                              (default: a fresh folder, removed afterwards)
          --random            press, drag and release at random points instead of playing well
          --csv FILE          write one row per game minute to FILE
          --report-saves      print the coin balance each time progress is about to be saved
          --help              show this help

        Exit status: 0 when every frame kept the game's rules, 3 when one broke (the summary
        says which), 2 for a bad option, 1 when the game could not start.
        """;

    public double GameSeconds { get; private init; } = 3600;

    public int Seed { get; private init; } = 1;

    public string? DataDir { get; private init; }

    public bool RandomInput { get; private init; }

    public string? CsvFile { get; private init; }

    public bool ReportSaves { get; private init; }

    public bool Help { get; private init; }

    /// <summary>
    /// MinutesNeeds can stand below the table because it is a constant; a static readonly field
    /// there would still be null when the table is built.
    /// </summary>
    private static readonly OptionTable<SimOptions> Table = new OptionTable<SimOptions>()
        .Flag("--help", o => o with { Help = true }, "-h")
        .Number("--minutes", MinutesNeeds, GoodLength, (o, minutes) => o with { GameSeconds = minutes * 60 })
        .Number("--hours", MinutesNeeds, GoodLength, (o, hours) => o with { GameSeconds = hours * 3600 })
        .Whole("--seed", "takes a whole number", int.MinValue, (o, seed) => o with { Seed = seed })
        .Text("--data-dir", "needs a folder", (o, dir) => o with { DataDir = dir })
        .Text("--csv", "needs a file name", (o, file) => o with { CsvFile = file })
        .Flag("--random", o => o with { RandomInput = true })
        .Flag("--report-saves", o => o with { ReportSaves = true });

    private const string MinutesNeeds = "takes a positive number up to 10000";

    /// <summary>
    /// A null error means success, and callers check it before they use the options.
    /// </summary>
    public static SimOptions Parse(IReadOnlyList<string> args, out string? error) => Table.Parse(args, new SimOptions(), out error);

    /// <summary>
    /// Zero is refused and 10000 accepted, in whichever unit was given, so hours reach 36,000,000
    /// seconds. NaN fails because every comparison with it is false. The limit is repeated in the
    /// text of MinutesNeeds.
    /// </summary>
    private static bool GoodLength(double amount) => amount > 0 && amount <= 10_000;
}
