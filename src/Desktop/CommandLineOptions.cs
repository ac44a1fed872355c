/*
 * Turns the command line into an immutable record of settings. Parse runs the arguments through a
 * static table whose entries return a changed copy of the record, then checks the combinations
 * that no single option can judge. Callers look at the error first. After that the game loop asks
 * ShotOf which file, if any, a frame goes to, and DataFolder settles where progress and logs live.
 */
using System.Globalization;
using Cindral.Desktop.Window;
using Cindral.Engine.Hosting;

namespace Cindral.Desktop;

/// <summary>What the player (or a test) asked for on the command line.</summary>
public sealed record CommandLineOptions
{
    /// <summary>The options, naming the data folder the game uses on this machine.</summary>
    public static string Usage => $"""
        Usage: Cindral [options]

          --data-dir DIR      keep progress in DIR (here the default is {DefaultDataFolder()})
          --lang ru|en        play in Russian or English instead of the system's language
          --frames N          play N frames, then exit (with --screenshot, save the last one)
          --screenshot FILE   save the last frame as a PNG picture (needs --frames)
          --shots N           with --screenshot, save each of the last N frames, numbered
          --seed N            start the game's dice from N, for a repeatable run
          --window WxH        open the window W pixels wide and H high (e.g. 1080x1920)
          --autoplay          let a scripted player play in the window, as a demo
          --export FILE       write the saved progress to FILE, to carry to another machine, and exit
          --import FILE       back up the saved progress, put the progress in FILE in its place, and exit
          --version           show the version and the commit it was built from
          --help              show this help

        An option's value may also follow it after "=", as in --data-dir=DIR.
        """;

    /// <summary>
    /// Kept as typed; DataFolder makes it absolute, and null there means the default folder.
    /// </summary>
    public string? DataDir { get; private init; }

    public string? Language { get; private init; }

    /// <summary>
    /// Null lets the game run until it is closed; a number also fixes which frames ShotOf counts as
    /// the last ones.
    /// </summary>
    public int? Frames { get; private init; }

    public string? Screenshot { get; private init; }

    /// <summary>How many of the last frames to save, each with its number; only the last one unless given.</summary>
    public int? Shots { get; private init; }

    public int? Seed { get; private init; }

    public bool Autoplay { get; private init; }

    /// <summary>Where to export the saved progress; the game then runs no window.</summary>
    public string? Export { get; private init; }

    /// <summary>A progress file to import; the game then runs no window.</summary>
    public string? Import { get; private init; }

    /// <summary>
    /// Set through WindowSizeOf, so a value here has already passed WindowPlacement.IsSize.
    /// </summary>
    public (int Width, int Height)? WindowSize { get; private init; }

    public bool Help { get; private init; }

    public bool Version { get; private init; }

    /// <summary>
    /// Each entry copies the record with one property changed, so options build up as the arguments
    /// are read. The --window entry gives null instead of a copy when its text is no usable size.
    /// </summary>
    private static readonly OptionTable<CommandLineOptions> Table = new OptionTable<CommandLineOptions>()
        .Flag("--help", o => o with { Help = true }, "-h")
        .Flag("--version", o => o with { Version = true })
        .Flag("--autoplay", o => o with { Autoplay = true })
        .Text("--data-dir", "needs a folder", (o, dir) => o with { DataDir = dir })
        .Choice("--lang", ["ru", "en"], (o, lang) => o with { Language = lang })
        .Whole("--frames", "takes a whole number of frames, at least 1", 1, (o, frames) => o with { Frames = frames })
        .Text("--screenshot", "needs a file name", (o, file) => o with { Screenshot = file })
        .Whole("--shots", "takes a whole number of frames, at least 1", 1, (o, shots) => o with { Shots = shots })
        .Text("--export", "needs a file name", (o, file) => o with { Export = file })
        .Text("--import", "needs a file name", (o, file) => o with { Import = file })
        .Whole("--seed", "takes a whole number", int.MinValue, (o, seed) => o with { Seed = seed })
        .Value("--window", $"takes a size WIDTHxHEIGHT from {WindowPlacement.MinWidth}x{WindowPlacement.MinHeight} to {WindowPlacement.MaxSide}x{WindowPlacement.MaxSide}",
            (o, text) => WindowSizeOf(text) is { } size ? o with { WindowSize = size } : null);

    /// <summary>The options, or the reason they cannot be used.</summary>
    public static CommandLineOptions Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = Table.Parse(args, new CommandLineOptions(), out error);
        // Returning here keeps the table's own message from being overwritten by the checks below.
        if (error is not null) return options;
        // These run after the whole line is read, so the order of the options does not matter. The
        // first failure wins; --shots that passes both checks is sure to have --frames too.
        if (options.Screenshot is not null && options.Frames is null) error = "--screenshot needs --frames";
        else if (options.Shots is not null && options.Screenshot is null) error = "--shots needs --screenshot";
        else if (options.Export is not null && options.Import is not null) error = "--export and --import cannot be used together";
        // A refused combination yields blank options, so the error must be tested before they are
        // used.
        return error is null ? options : new CommandLineOptions();
    }

    /// <summary>The file frame <paramref name="frame"/> is saved to: the screenshot's, numbered when several are kept.</summary>
    public string? ShotOf(int frame)
    {
        // Frames count from 1. With 10 frames and 3 shots the limit is 7, so 8, 9 and 10 are
        // saved; without --shots the limit is 9. More shots than frames saves them all.
        if (Screenshot is null || Frames is not { } total || frame <= total - (Shots ?? 1)) return null;
        if (Shots is null) return Screenshot;
        // For out/run.png, frame 8 becomes run-00008.png; the padding keeps the files in order
        // when sorted by name.
        var name = Path.GetFileNameWithoutExtension(Screenshot) + "-" + frame.ToString("D5", CultureInfo.InvariantCulture) + Path.GetExtension(Screenshot);
        // The folder was dropped with the extension above, so it is put back; Path.Combine would
        // throw on a null one.
        return Path.Combine(Path.GetDirectoryName(Screenshot) ?? "", name);
    }

    private static (int, int)? WindowSizeOf(string text)
    {
        var parts = text.Split('x');
        // NumberStyles.None takes digits alone, so signs and spaces fail, as does a number too big
        // for an int. 1080X1920 fails as well, since the split is on a small x.
        if (parts is not [var w, var h]
            || !int.TryParse(w, NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(h, NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            || !WindowPlacement.IsSize(width, height)) return null;
        return (width, height);
    }

    /// <summary>Where progress is kept: the folder asked for, else the user's data folder.</summary>
    public string DataFolder() => DataDir is not null ? Path.GetFullPath(DataDir) : DefaultDataFolder();

    /// <summary>
    /// Usage prints this result too, so the help names the real folder.
    /// </summary>
    private static string DefaultDataFolder()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // An empty variable counts as unset. DoNotVerify returns the path even when the folder
        // does not exist yet; otherwise it would come back empty and progress would land relative
        // to the working directory.
        var root = string.IsNullOrEmpty(xdg)
            ? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify)
            : xdg;
        return Path.Combine(root, "cindral");
    }
}
