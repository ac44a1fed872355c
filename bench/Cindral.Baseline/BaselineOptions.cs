using System.Globalization;

namespace Cindral.Baseline;

/// <summary>How much the bare program draws each frame, as the game's window prints it for its last frame.</summary>
public sealed record BaselineOptions(int Width, int Height, int Frames, int Meshes, int Triangles, int Pictures, int Texts, int Letters)
{
    public const string Usage = """
        Usage: Cindral.Baseline [--window WxH] [--frames N] --meshes M --triangles T --pictures P --texts X --letters L

        A bare raylib program that draws each frame as much as the game's last frame drew
        (the game's window prints the line to paste after a run with --frames), then prints
        the median frame time the same way the game does.
        """;

    public static BaselineOptions? Parse(string[] args)
    {
        var values = new Dictionary<string, string>();
        for (var i = 0; i + 1 < args.Length; i += 2) values[args[i]] = args[i + 1];
        if (args.Length % 2 != 0) return null;
        int Number(string name, int fallback) =>
            values.TryGetValue(name, out var text) ? int.Parse(text, CultureInfo.InvariantCulture) : fallback;
        var size = values.GetValueOrDefault("--window", "540x960").Split('x');
        if (size.Length != 2) return null;
        return new BaselineOptions(int.Parse(size[0], CultureInfo.InvariantCulture), int.Parse(size[1], CultureInfo.InvariantCulture),
            Number("--frames", 600), Number("--meshes", 20), Number("--triangles", 20000), Number("--pictures", 40), Number("--texts", 6), Number("--letters", 60));
    }
}
