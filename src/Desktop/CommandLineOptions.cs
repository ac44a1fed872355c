using System.Globalization;
using Cindral.Desktop.Window;

namespace Cindral.Desktop;

/// <summary>What the player (or a test) asked for on the command line.</summary>
public sealed record CommandLineOptions
{
    public const string Usage = """
        Usage: Cindral [options]

          --data-dir DIR      keep progress in DIR (default: ~/.local/share/cindral)
          --lang ru|en        play in Russian or English instead of the system's language
          --frames N          play N frames, then exit (with --screenshot, save the last one)
          --screenshot FILE   save the last frame as a PNG picture (needs --frames)
          --seed N            start the game's dice from N, for a repeatable run
          --window WxH        open the window W pixels wide and H high (e.g. 1080x1920)
          --autoplay          let a scripted player play in the window, as a demo
          --export FILE       write the saved progress to FILE, to carry to another machine, and exit
          --import FILE       back up the saved progress, put the progress in FILE in its place, and exit
          --help              show this help
        """;

    public string? DataDir { get; private init; }

    public string? Language { get; private init; }

    public int? Frames { get; private init; }

    public string? Screenshot { get; private init; }

    public int? Seed { get; private init; }

    public bool Autoplay { get; private init; }

    /// <summary>Where to export the saved progress; the game then runs no window.</summary>
    public string? Export { get; private init; }

    /// <summary>A progress file to import; the game then runs no window.</summary>
    public string? Import { get; private init; }

    public (int Width, int Height)? WindowSize { get; private init; }

    public bool Help { get; private init; }

    /// <summary>The options, or the reason they cannot be used.</summary>
    public static CommandLineOptions Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new CommandLineOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            string? Value()
            {
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }
            switch (name)
            {
                case "--help" or "-h":
                    options = options with { Help = true };
                    break;
                case "--autoplay":
                    options = options with { Autoplay = true };
                    break;
                case "--data-dir":
                    if (Value() is not { Length: > 0 } dir) return Fail($"{name} needs a folder", out error);
                    options = options with { DataDir = dir };
                    break;
                case "--lang":
                    var lang = Value();
                    if (lang is not ("ru" or "en")) return Fail($"{name} takes ru or en", out error);
                    options = options with { Language = lang };
                    break;
                case "--frames":
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                        return Fail($"{name} takes a whole number of frames, at least 1", out error);
                    options = options with { Frames = frames };
                    break;
                case "--screenshot":
                    if (Value() is not { Length: > 0 } file) return Fail($"{name} needs a file name", out error);
                    options = options with { Screenshot = file };
                    break;
                case "--export" or "--import":
                    if (Value() is not { Length: > 0 } progress) return Fail($"{name} needs a file name", out error);
                    options = name == "--export" ? options with { Export = progress } : options with { Import = progress };
                    break;
                case "--seed":
                    if (!int.TryParse(Value(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
                        return Fail($"{name} takes a whole number", out error);
                    options = options with { Seed = seed };
                    break;
                case "--window":
                    if (WindowSizeOf(Value()) is not { } size)
                        return Fail($"{name} takes a size WIDTHxHEIGHT from {WindowPlacement.MinWidth}x{WindowPlacement.MinHeight} to {WindowPlacement.MaxSide}x{WindowPlacement.MaxSide}", out error);
                    options = options with { WindowSize = size };
                    break;
                default:
                    return Fail($"unknown option {name}", out error);
            }
        }
        if (options.Screenshot is not null && options.Frames is null) return Fail("--screenshot needs --frames", out error);
        if (options.Export is not null && options.Import is not null) return Fail("--export and --import cannot be used together", out error);
        return options;
    }

    private static (int, int)? WindowSizeOf(string? text)
    {
        var parts = text?.Split('x');
        if (parts is not [var w, var h]
            || !int.TryParse(w, NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(h, NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            || !WindowPlacement.IsSize(width, height)) return null;
        return (width, height);
    }

    private static CommandLineOptions Fail(string reason, out string? error)
    {
        error = reason;
        return new CommandLineOptions();
    }

    /// <summary>Where progress is kept unless the player says otherwise: the user's data folder.</summary>
    public string DataFolder()
    {
        if (DataDir is not null) return Path.GetFullPath(DataDir);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = string.IsNullOrEmpty(xdg)
            ? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify)
            : xdg;
        return Path.Combine(root, "cindral");
    }
}
