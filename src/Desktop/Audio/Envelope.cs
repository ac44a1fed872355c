namespace Cindral.Desktop.Audio;

/// <summary>
/// How a note's loudness moves: a linear rise, an exponential fall towards a sustain
/// level while held, then a linear release to silence so no note ends in a click.
/// </summary>
internal readonly record struct Envelope(double Attack, double DecayTime, double Sustain, double Release)
{
    /// <summary>Rises and rings away, like a struck bell or a plucked string.</summary>
    public static Envelope Struck(double decayTime, double release = 0.05) => new(0.003, decayTime, 0, release);

    /// <summary>Fades in and holds, like a pad or a breath.</summary>
    public static Envelope Swell(double attack, double release) => new(attack, double.PositiveInfinity, 1, release);

    /// <summary>Samples a note lasts: held, then released.</summary>
    public int Length(int sampleRate, int holdSamples) => holdSamples + Math.Max(1, (int)(Release * sampleRate));

    /// <summary>Scales a rendered note of <see cref="Length"/> samples by this envelope and <paramref name="gain"/>.</summary>
    public void Shape(Span<float> sound, int sampleRate, int holdSamples, float gain)
    {
        int attack = Math.Max(1, (int)(Attack * sampleRate));
        double fall = Math.Exp(-1 / (DecayTime * sampleRate));
        double decay = 1;
        double level = 0;
        int hold = Math.Min(holdSamples, sound.Length);
        for (int i = 0; i < hold; i++)
        {
            double rise = i < attack ? (double)i / attack : 1;
            level = gain * rise * (Sustain + (1 - Sustain) * decay);
            sound[i] *= (float)level;
            decay *= fall;
        }
        double fade = level;
        double fadeStep = level / (sound.Length - hold);
        for (int i = hold; i < sound.Length; i++)
        {
            sound[i] *= (float)fade;
            fade -= fadeStep;
        }
    }
}
