namespace Cindral.Desktop.Audio;

/// <summary>
/// The background tune: eight bars of D – Bm – G – A with bass, a soft pad, an arpeggio
/// and a bell melody, in a given style. Tails wrap round, so the loop has no seam.
/// </summary>
internal static class MusicLoop
{
    private const int BeatsPerBar = 4;
    private const int BarsPerChord = 2;
    private const int BeatsPerChord = BarsPerChord * BeatsPerBar;

    private static readonly (int bass, int[] pad, int[] arpeggio)[] Chords =
    [
        (38, [54, 57, 61, 64], [62, 66, 69, 73]),
        (47, [54, 57, 62, 66], [59, 62, 66, 69]),
        (43, [54, 59, 62, 66], [55, 59, 62, 66]),
        (45, [52, 57, 61, 64], [57, 61, 64, 69]),
    ];

    private static readonly (double beat, int note, double beats)[] Melody =
    [
        (0, 81, 2), (2, 78, 1), (3, 76, 1), (4, 74, 3),
        (8, 78, 2), (10, 76, 1), (11, 74, 1), (12, 71, 3),
        (16, 74, 2), (18, 76, 1), (19, 78, 1), (20, 79, 2), (22, 78, 2),
        (24, 76, 3), (27, 73, 1), (28, 76, 2), (30, 69, 2),
    ];

    private static readonly int Beats = Chords.Length * BeatsPerChord;

    public static int SampleCount(MusicStyle style, int sampleRate) => SamplesPerBeat(style, sampleRate) * Beats;

    public static void Draw(Track t, MusicStyle style)
    {
        // Whole samples per beat keep every bar, and the loop's end, on the sample grid.
        double beat = (double)SamplesPerBeat(style, t.SampleRate) / t.SampleRate;
        for (int c = 0; c < Chords.Length; c++)
        {
            var (bass, pad, arpeggio) = Chords[c];
            double chordStart = c * BeatsPerChord * beat;
            foreach (int note in pad)
                foreach (double detune in (ReadOnlySpan<double>)[0.9975, 1.0025])
                    t.Tone(chordStart, (BeatsPerChord - 0.5) * beat, Pitch.Hz(note) * detune, Pitch.Hz(note) * detune,
                        Timbre.Pad, Envelope.Swell(0.8, 1.0), style.PadGain);
            for (int bar = 0; bar < BarsPerChord; bar++)
            {
                double barStart = chordStart + bar * BeatsPerBar * beat;
                foreach (var (at, semitones, hold) in style.BassBar)
                {
                    double hz = Pitch.Hz(bass + semitones);
                    t.Tone(barStart + at * beat, hold * beat, hz, hz, Timbre.Warm, new Envelope(0.01, 0.5, 0.6, 0.08), 0.5);
                }
            }
            int steps = BeatsPerChord * style.ArpeggioStepsPerBeat;
            double step = beat / style.ArpeggioStepsPerBeat;
            for (int s = 0; s < steps; s++)
            {
                double hz = Pitch.Hz(arpeggio[style.ArpeggioPattern[s % style.ArpeggioPattern.Length]]);
                t.Tone(chordStart + s * step, step, hz, hz, Timbre.Warm, Envelope.Struck(0.18, 0.12), 0.14);
            }
        }
        foreach (var (at, note, beats) in Melody)
            t.Tone(at * beat, beats * beat, Pitch.Hz(note), Pitch.Hz(note), Timbre.Bell, Envelope.Struck(0.5, 0.3), 0.22);
        if (style.Drums) DrawDrums(t, beat);
    }

    /// <summary>A soft kick on every beat and a light hat between, for the boost's drive.</summary>
    private static void DrawDrums(Track t, double beat)
    {
        for (int b = 0; b < Beats; b++)
        {
            t.Tone(b * beat, 0.06, 120, 45, Timbre.Sine, Envelope.Struck(0.1, 0.05), 0.45);
            t.Noise((b + 0.5) * beat, 0.01, 7000, 7000, NoiseFilter.HighPass, Envelope.Struck(0.02, 0.02), 0.1, seed: (uint)(b + 1));
        }
    }

    private static int SamplesPerBeat(MusicStyle style, int sampleRate) => (int)Math.Round(sampleRate * 60.0 / style.Bpm);
}
