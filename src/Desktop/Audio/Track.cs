using System.Buffers;
using System.Runtime.CompilerServices;

namespace Cindral.Desktop.Audio;

/// <summary>
/// A mono buffer that notes and noises are rendered into. A looping track wraps each
/// tail round to its start, so the loop plays on with no seam.
/// </summary>
internal sealed class Track(int sampleRate, int sampleCount, bool loops)
{
    private const double FadeIn = 0.001;
    private const double FadeOut = 0.008;

    private readonly float[] _samples = new float[sampleCount];

    public int SampleRate { get; } = sampleRate;

    /// <summary>A note starting at <paramref name="start"/> seconds, held <paramref name="hold"/> seconds, gliding from one pitch to another while held.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Tone(double start, double hold, double hzFrom, double hzTo, Timbre timbre, Envelope envelope, double gain)
    {
        int holdSamples = Samples(hold);
        int length = envelope.Length(SampleRate, holdSamples);
        float[] voice = ArrayPool<float>.Shared.Rent(length);
        Span<float> sound = voice.AsSpan(0, length);
        sound.Clear();
        double glide = Math.Pow(hzTo / hzFrom, 1.0 / Math.Max(1, holdSamples));
        foreach (var (ratio, amplitude) in Audible(timbre, Math.Max(hzFrom, hzTo)))
            Oscillator.AddSine(sound, hzFrom * ratio / SampleRate, glide, holdSamples, (float)amplitude);
        envelope.Shape(sound, SampleRate, holdSamples, (float)gain);
        Add(Samples(start), sound);
        ArrayPool<float>.Shared.Return(voice);
    }

    /// <summary>Filtered white noise whose band glides from one frequency to another while held; the seed keeps it the same every run.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Noise(double start, double hold, double hzFrom, double hzTo, NoiseFilter filter, Envelope envelope, double gain, uint seed)
    {
        int holdSamples = Samples(hold);
        int length = envelope.Length(SampleRate, holdSamples);
        float[] voice = ArrayPool<float>.Shared.Rent(length);
        Span<float> sound = voice.AsSpan(0, length);
        var band = new StateVariableFilter(resonance: 1.2);
        double glide = Math.Pow(hzTo / hzFrom, 1.0 / Math.Max(1, holdSamples));
        double hz = hzFrom;
        uint state = seed | 1;
        for (int i = 0; i < length; i++)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            float white = state / (float)uint.MaxValue * 2 - 1;
            var (bandPass, highPass) = band.Step(white, Math.Min(hz, 0.45 * SampleRate) / SampleRate);
            sound[i] = filter == NoiseFilter.BandPass ? bandPass : highPass;
            if (i < holdSamples) hz *= glide;
        }
        envelope.Shape(sound, SampleRate, holdSamples, (float)gain);
        Add(Samples(start), sound);
        ArrayPool<float>.Shared.Return(voice);
    }

    /// <summary>The finished mix, scaled to <paramref name="peak"/>; a one-off sound also gets short fades so neither end clicks.</summary>
    public float[] Mixed(float peak)
    {
        float loudest = 0;
        foreach (float sample in _samples) loudest = Math.Max(loudest, Math.Abs(sample));
        if (loudest > 0)
        {
            float scale = peak / loudest;
            for (int i = 0; i < _samples.Length; i++) _samples[i] *= scale;
        }
        if (!loops) FadeEnds();
        return _samples;
    }

    private void FadeEnds()
    {
        int fadeIn = Math.Min(Samples(FadeIn), _samples.Length);
        for (int i = 0; i < fadeIn; i++) _samples[i] *= (float)i / fadeIn;
        int fadeOut = Math.Min(Samples(FadeOut), _samples.Length);
        for (int i = 0; i < fadeOut; i++) _samples[_samples.Length - 1 - i] *= (float)i / fadeOut;
    }

    /// <summary>Mixes a rendered note in; past the end it wraps round on a loop and is cut on a one-off sound.</summary>
    private void Add(int first, ReadOnlySpan<float> sound)
    {
        int at = first;
        while (!sound.IsEmpty && at < _samples.Length)
        {
            var target = _samples.AsSpan(at, Math.Min(sound.Length, _samples.Length - at));
            for (int i = 0; i < target.Length; i++) target[i] += sound[i];
            sound = sound[target.Length..];
            at = loops ? 0 : _samples.Length;
        }
    }

    private int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Partials above Nyquist would fold back as harsh noise, so they are left out.</summary>
    private (double ratio, double amplitude)[] Audible(Timbre timbre, double highestHz) =>
        Array.FindAll(timbre.Partials, partial => partial.ratio * highestHz < 0.45 * SampleRate);
}
