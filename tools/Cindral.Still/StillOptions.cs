/*
 * Holds the command line of the still tool as an immutable record, along with its help text. Parse
 * starts from a record of defaults and runs the arguments through a table in which each option's
 * handler returns a changed copy. It then checks what the table cannot, that both required paths
 * were given.
 */
using Cindral.Engine.Hosting;

namespace Cindral.Still;

/// <summary>What a still was asked for.</summary>
public sealed record StillOptions
{
    /// <summary>
    /// The defaults quoted here repeat the initial values of Width, Height and Frames, so change
    /// them together.
    /// </summary>
    public const string Usage = """
        Usage: Cindral.Still --data-dir DIR --out FILE [options]

        Plays the real game on a copy of DIR, headless, at a fixed step of 1/60 s and a wall
        clock that moves with it, then draws the frame reached in a hidden window and saves it
        as a PNG picture. The same build, folder and options give the same picture, pixel for
        pixel, so two builds' pictures can be compared (compare -metric AE A.png B.png null:).

          --data-dir DIR      the progress to start from; it is copied and stays as it was
          --out FILE          where the picture goes
          --window WxH        the window's size (default 540x960)
          --frames N          frames to play first, the scripted player playing (default 900)
          --title             stay on the title screen: start there, with no player
          --lang ru|en        play in Russian or English
          --help              show this help
        """;

    public string? DataDir { get; private init; }

    public string? Out { get; private init; }

    public int Width { get; private init; } = 540;

    public int Height { get; private init; } = 960;

    /// <summary>
    /// At the player's step of 1/60 s, 900 frames are 15 seconds of play.
    /// </summary>
    public int Frames { get; private init; } = 900;

    public bool Title { get; private init; }

    public string? Language { get; private init; }

    public bool Help { get; private init; }

    /// <summary>
    /// A handler returns null to refuse a value. For the window, 720x1280 splits into two positive
    /// numbers and is taken, while 720, 0x960 and 1x2x3 are refused, as is a capital X, which does
    /// not split.
    /// </summary>
    private static readonly OptionTable<StillOptions> Table = new OptionTable<StillOptions>()
        .Flag("--help", o => o with { Help = true }, "-h")
        .Text("--data-dir", "needs a folder", (o, dir) => o with { DataDir = dir })
        .Text("--out", "needs a file name", (o, file) => o with { Out = file })
        .Value("--window", "takes WxH", (o, size) => size.Split('x') is [var w, var h] && int.TryParse(w, out var width) && int.TryParse(h, out var height) && width > 0 && height > 0
            ? o with { Width = width, Height = height } : null)
        .Whole("--frames", "takes a whole number", 0, (o, frames) => o with { Frames = frames })
        .Flag("--title", o => o with { Title = true })
        .Choice("--lang", ["ru", "en"], (o, language) => o with { Language = language });

    public static StillOptions Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = Table.Parse(args, new StillOptions(), out error);
        // An error from the table is kept rather than replaced, and help needs no paths. The
        // options come back even when error is set, so the caller must look at error before using
        // DataDir or Out.
        if (error is null && !options.Help && (options.DataDir is null || options.Out is null)) error = "--data-dir and --out are needed";
        return options;
    }
}
