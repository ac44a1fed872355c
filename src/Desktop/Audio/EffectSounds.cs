namespace Cindral.Desktop.Audio;

/// <summary>The game's short sounds, each drawn into a track the length its clip declares.</summary>
internal static class EffectSounds
{
    /// <summary>A kill or a dismantle: the bright two-step ping of a coin.</summary>
    public static void Goal(Track t)
    {
        t.Tone(0, 0.06, 988, 988, Timbre.Hollow, Envelope.Struck(0.5, 0.01), 0.6);
        t.Tone(0.06, 0.2, 1319, 1319, Timbre.Hollow, Envelope.Struck(0.1, 0.04), 0.8);
        t.Tone(0.06, 0.2, 2638, 2638, Timbre.Sine, Envelope.Struck(0.05, 0.04), 0.15);
    }

    /// <summary>Two towers become one: a chime that rises a fifth.</summary>
    public static void Merge(Track t)
    {
        t.Tone(0, 0.45, Pitch.Hz(76), Pitch.Hz(76), Timbre.Bell, Envelope.Struck(0.25, 0.1), 0.7);
        t.Tone(0.12, 0.45, Pitch.Hz(83), Pitch.Hz(83), Timbre.Bell, Envelope.Struck(0.3, 0.1), 0.8);
    }

    /// <summary>A tower flies back to the board: air falling away, with a faint sinking tone.</summary>
    public static void Return(Track t)
    {
        t.Noise(0, 0.15, 2500, 400, NoiseFilter.BandPass, Envelope.Swell(0.12, 0.25), 1, seed: 11);
        t.Tone(0, 0.15, 700, 300, Timbre.Sine, Envelope.Swell(0.1, 0.25), 0.08);
    }

    /// <summary>A tower is sent to a shooting slot: a thump under a rising sweep.</summary>
    public static void Start(Track t)
    {
        t.Tone(0, 0.12, 160, 45, Timbre.Sine, Envelope.Struck(0.09, 0.05), 1);
        t.Noise(0, 0.01, 4000, 4000, NoiseFilter.HighPass, Envelope.Struck(0.006, 0.005), 0.3, seed: 5);
        t.Tone(0.03, 0.25, 300, 1400, Timbre.Warm, Envelope.Swell(0.02, 0.12), 0.3);
        t.Noise(0.03, 0.25, 800, 5000, NoiseFilter.BandPass, Envelope.Swell(0.05, 0.1), 0.6, seed: 7);
    }

    /// <summary>A tower snaps back to its place: a soft low blip.</summary>
    public static void Unswap(Track t) =>
        t.Tone(0, 0.06, 392, 294, Timbre.Warm, Envelope.Struck(0.05, 0.05), 1);

    /// <summary>A purchase: the drawer's click, then the register's double ding.</summary>
    public static void Buy(Track t)
    {
        t.Noise(0, 0.02, 3000, 3000, NoiseFilter.HighPass, Envelope.Struck(0.015, 0.01), 0.5, seed: 3);
        t.Tone(0.03, 0.12, 1568, 1568, Timbre.Bell, Envelope.Struck(0.15, 0.03), 0.6);
        t.Tone(0.13, 0.4, 2093, 2093, Timbre.Bell, Envelope.Struck(0.3, 0.1), 0.7);
    }

    /// <summary>A new tower level is revealed: a quick brass arpeggio landing on a held chord.</summary>
    public static void MergeNew(Track t) =>
        Fanfare(t, run: [72, 76, 79, 84], step: 0.09, chord: [72, 76, 79, 84], hold: 0.45, release: 0.2, sparkle: [96]);

    /// <summary>The player levels up: a longer, brighter fanfare with a shower of bells.</summary>
    public static void LevelUp(Track t) =>
        Fanfare(t, run: [67, 72, 76, 79], step: 0.08, chord: [72, 76, 79, 84, 88], hold: 0.75, release: 0.35, sparkle: [84, 88, 91, 96]);

    /// <summary>A tower fires its rockets: a short hiss of exhaust over a soft low pop, quiet enough to repeat often.</summary>
    public static void Shot(Track t)
    {
        t.Tone(0, 0.05, 220, 70, Timbre.Sine, Envelope.Struck(0.05, 0.03), 0.8);
        t.Noise(0, 0.02, 6000, 6000, NoiseFilter.HighPass, Envelope.Struck(0.01, 0.01), 0.25, seed: 17);
        t.Noise(0.005, 0.14, 3500, 900, NoiseFilter.BandPass, Envelope.Struck(0.09, 0.05), 0.7, seed: 19);
    }

    /// <summary>A UI click: a tiny, soft tick.</summary>
    public static void Button(Track t)
    {
        t.Tone(0, 0.005, 1500, 1500, Timbre.Sine, Envelope.Struck(0.012, 0.01), 1);
        t.Noise(0, 0.005, 6000, 6000, NoiseFilter.HighPass, Envelope.Struck(0.006, 0.005), 0.3, seed: 13);
    }

    private static void Fanfare(Track t, int[] run, double step, int[] chord, double hold, double release, int[] sparkle)
    {
        for (int i = 0; i < run.Length; i++)
            t.Tone(i * step, step * 1.3, Pitch.Hz(run[i]), Pitch.Hz(run[i]), Timbre.Brass, new Envelope(0.01, 0.25, 0.4, 0.05), 0.5);
        double landing = run.Length * step;
        foreach (int note in chord)
            t.Tone(landing, hold, Pitch.Hz(note), Pitch.Hz(note), Timbre.Brass, new Envelope(0.015, 0.4, 0.5, release), 0.35);
        for (int i = 0; i < sparkle.Length; i++)
            t.Tone(landing + i * step, 0.3, Pitch.Hz(sparkle[i]), Pitch.Hz(sparkle[i]), Timbre.Bell, Envelope.Struck(0.2, 0.1), 0.25);
    }
}
