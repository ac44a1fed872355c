namespace Cindral.Desktop.Audio;

/// <summary>The colour of a note: its partials as frequency ratios to the fundamental and their loudness.</summary>
internal sealed class Timbre(params (double ratio, double amplitude)[] partials)
{
    public (double ratio, double amplitude)[] Partials { get; } = partials;

    public static Timbre Sine { get; } = new((1, 1));

    /// <summary>Round and mellow, a soft triangle: pads, bass and plucks that do not tire the ear.</summary>
    public static Timbre Warm { get; } = new((1, 1), (2, 0.18), (3, 0.11), (5, 0.04));

    /// <summary>Hollow and bright like an old game's square wave: coins and chirps.</summary>
    public static Timbre Hollow { get; } = new((1, 1), (3, 0.33), (5, 0.2), (7, 0.14));

    /// <summary>A soft pad's few partials: held chords stay gentle, and cheap to render.</summary>
    public static Timbre Pad { get; } = new((1, 1), (2, 0.2));

    /// <summary>A small brass section: the fanfares.</summary>
    public static Timbre Brass { get; } = new((1, 1), (2, 0.5), (3, 0.33), (4, 0.25), (5, 0.2), (6, 0.12));

    /// <summary>A struck bell with a slightly inharmonic shimmer: chimes, dings and the melody.</summary>
    public static Timbre Bell { get; } = new((1, 1), (2, 0.35), (3.01, 0.12), (4.2, 0.08));
}
