using System.Globalization;

namespace Cindral.Sim;

/// <summary>What a simulator run was asked to do.</summary>
public sealed record SimOptions
{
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

    public static SimOptions Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new SimOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            // An option where a value should be means the value was left out.
            string? Value() => i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : null;
            switch (name)
            {
                case "--help" or "-h":
                    options = options with { Help = true };
                    break;
                case "--minutes" or "--hours":
                    // Written so that NaN fails too.
                    if (!double.TryParse(Value(), NumberStyles.Float, CultureInfo.InvariantCulture, out var amount) || !(amount > 0 && amount <= 10_000))
                        return Fail($"{name} takes a positive number up to 10000", out error);
                    options = options with { GameSeconds = amount * (name == "--hours" ? 3600 : 60) };
                    break;
                case "--seed":
                    if (!int.TryParse(Value(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
                        return Fail($"{name} takes a whole number", out error);
                    options = options with { Seed = seed };
                    break;
                case "--data-dir":
                    if (Value() is not { Length: > 0 } dir) return Fail($"{name} needs a folder", out error);
                    options = options with { DataDir = dir };
                    break;
                case "--csv":
                    if (Value() is not { Length: > 0 } file) return Fail($"{name} needs a file name", out error);
                    options = options with { CsvFile = file };
                    break;
                case "--random":
                    options = options with { RandomInput = true };
                    break;
                case "--report-saves":
                    options = options with { ReportSaves = true };
                    break;
                default:
                    return Fail($"unknown option {name}", out error);
            }
        }
        return options;
    }

    private static SimOptions Fail(string reason, out string? error)
    {
        error = reason;
        return new SimOptions();
    }
}
