namespace Cindral.Desktop.Audio;

/// <summary>A clip's mono samples in [-1, 1] at their sample rate; a looping one joins its end to its start.</summary>
public sealed record SynthesizedSound(float[] Samples, int SampleRate, bool Loops)
{
    /// <summary>The samples as 16-bit PCM, the format the sound card is fed.</summary>
    public short[] ToPcm16() => Array.ConvertAll(Samples, sample => (short)Math.Round(sample * short.MaxValue));
}
