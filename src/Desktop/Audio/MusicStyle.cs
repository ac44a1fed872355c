namespace Cindral.Desktop.Audio;

/// <summary>How the one tune of the game is played: calm for normal play, livelier while the speed boost runs.</summary>
internal sealed record MusicStyle(
    int Bpm,
    int ArpeggioStepsPerBeat,
    int[] ArpeggioPattern,
    (double beat, int semitones, double hold)[] BassBar,
    double PadGain,
    bool Drums)
{
    public static MusicStyle Calm { get; } = new(
        Bpm: 96,
        ArpeggioStepsPerBeat: 2,
        ArpeggioPattern: [0, 1, 2, 3, 2, 1, 2, 1],
        BassBar: [(0, 0, 1.6), (2, 0, 0.8), (3, 7, 0.8)],
        PadGain: 0.16,
        Drums: false);

    public static MusicStyle Lively { get; } = new(
        Bpm: 120,
        ArpeggioStepsPerBeat: 4,
        ArpeggioPattern: [0, 1, 2, 3, 2, 1, 2, 3, 0, 1, 2, 3, 2, 3, 2, 1],
        BassBar: [(0, 0, 0.4), (0.5, 0, 0.4), (1, 12, 0.4), (1.5, 0, 0.4), (2, 0, 0.4), (2.5, 0, 0.4), (3, 12, 0.4), (3.5, 7, 0.4)],
        PadGain: 0.1,
        Drums: true);
}
