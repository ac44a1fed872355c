/*
 * Turns the baseline program's command line into an immutable set of options. Parse runs the
 * arguments through Table, whose entries each return a changed copy of the record, starting from
 * the defaults in the property initialisers. Main takes a null result or a set Help as its cue to
 * print Usage and stop, and otherwise draws by these values. The init setters are private, so code
 * outside the record can only read them.
 */
using Cindral.Engine.Hosting;

namespace Cindral.Baseline;

/// <summary>How much the bare program draws each frame, as the game's window prints it for its last frame.</summary>
public sealed record BaselineOptions
{
    /// <summary>
    /// The defaults quoted here, 540x960 and 600, repeat the initialisers of Width, Height and
    /// Frames by hand, so change them together.
    /// </summary>
    public const string Usage = """
        Usage: Cindral.Baseline [--window WxH] [--frames N] [--glow] [--screenshot FILE] --meshes M --triangles T
                                --pictures P --picture-pixels A --texts X --letters L --letter-pixels B

        A bare raylib program that draws each frame as much as the game's last frame drew
        (the game's window prints the line to paste after a run with --frames), then prints
        the median frame time the same way the game does.

          --window WxH          the window's size in pixels (default 540x960)
          --frames N            frames to draw (default 600)
          --meshes M            lit spheres sharing T triangles out evenly
          --pictures P          textured quads, together filling A window pixels
          --texts X             texts of L letters in all, their lines' boxes filling B pixels
          --glow                the plain bloom of a bare raylib program: the sky and the meshes
                                drawn into one render texture, then onto the window through one
                                full-screen bloom shader pass (raylib's postprocessing example's),
                                the pictures and texts over it as the game draws its canvases
                                (the game's line ends in --glow when its frame went through the glow)
          --screenshot FILE     save the last frame as a PNG picture
          --help                show this help
        """;

    public int Width { get; private init; } = 540;

    public int Height { get; private init; } = 960;

    public int Frames { get; private init; } = 600;

    public int Meshes { get; private init; } = 20;

    public int Triangles { get; private init; } = 20000;

    public int Pictures { get; private init; } = 40;

    /// <summary>
    /// The area of the pictures together: Main divides it by Pictures and takes the square root, so
    /// 163,840 over 40 gives sides of 64 pixels.
    /// </summary>
    public long PicturePixels { get; private init; } = 40L * 64 * 64;

    public int Texts { get; private init; } = 6;

    /// <summary>
    /// A total, not a count per text: Main divides it by Texts in whole numbers, so 60 over 6 gives
    /// 10 letters each.
    /// </summary>
    public int Letters { get; private init; } = 60;

    public long LetterPixels { get; private init; } = 60L * 14 * 24;

    public bool Glow { get; private init; }

    /// <summary>
    /// Null saves nothing. Main saves while drawing frame number Frames, so a window closed earlier
    /// leaves no picture.
    /// </summary>
    public string? Screenshot { get; private init; }

    public bool Help { get; private init; }

    /// <summary>
    /// The window entry yields null for a size it rejects: "540x960" splits into two positive
    /// numbers, while "540x", "0x960" and "1x2x3" do not. The split is on a small x only.
    /// </summary>
    private static readonly OptionTable<BaselineOptions> Table = new OptionTable<BaselineOptions>()
        .Flag("--help", o => o with { Help = true }, "-h")
        .Flag("--glow", o => o with { Glow = true })
        .Text("--screenshot", "needs a file name", (o, file) => o with { Screenshot = file })
        .Value("--window", "takes a size WIDTHxHEIGHT", (o, text) => text.Split('x') is [var w, var h] && int.TryParse(w, out var width) && int.TryParse(h, out var height) && width > 0 && height > 0
            ? o with { Width = width, Height = height }
            : null)
        .Whole("--frames", "takes a whole number of frames, at least 1", 1, (o, n) => o with { Frames = n })
        .Whole("--meshes", "takes a whole number", 0, (o, n) => o with { Meshes = n })
        .Whole("--triangles", "takes a whole number", 0, (o, n) => o with { Triangles = n })
        .Whole("--pictures", "takes a whole number", 0, (o, n) => o with { Pictures = n })
        .Number("--picture-pixels", "takes a number of pixels", n => n >= 0, (o, n) => o with { PicturePixels = (long)n })
        .Whole("--texts", "takes a whole number", 0, (o, n) => o with { Texts = n })
        .Whole("--letters", "takes a whole number", 0, (o, n) => o with { Letters = n })
        .Number("--letter-pixels", "takes a number of pixels", n => n >= 0, (o, n) => o with { LetterPixels = (long)n });

    /// <summary>The options, or null (after printing why) when they cannot be used.</summary>
    public static BaselineOptions? Parse(string[] args)
    {
        // Options missing from the arguments keep the defaults of this fresh record.
        var options = Table.Parse(args, new BaselineOptions(), out var error);
        if (error is null) return options;
        Console.Error.WriteLine(error);
        return null;
    }
}
