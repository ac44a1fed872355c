using System.Runtime.CompilerServices;

namespace Cindral.Desktop.Audio;

/// <summary>
/// A sine read from a table, one partial at a time over a whole note: the tight loop
/// that keeps synthesising all the game's sound at start cheap.
/// </summary>
internal static class Oscillator
{
    private const int SizeBits = 12;
    private const int Size = 1 << SizeBits;
    private const int FractionBits = 32 - SizeBits;
    private const uint FractionMask = (1u << FractionBits) - 1;
    private const double CycleSteps = 4294967296.0;
    private static readonly float[] Cycle = BuildCycle();

    /// <summary>
    /// Adds a sine of <paramref name="amplitude"/> into <paramref name="voice"/>, starting at
    /// <paramref name="step"/> cycles per sample and multiplying the step by
    /// <paramref name="glide"/> for the first <paramref name="glideSamples"/> samples.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddSine(Span<float> voice, double step, double glide, int glideSamples, float amplitude)
    {
        // The phase is a 32-bit fraction of a cycle: it wraps by overflow, and its top bits index the table.
        uint phase = 0;
        int gliding = glide == 1 ? 0 : Math.Min(glideSamples, voice.Length);
        for (int i = 0; i < gliding; i++)
        {
            voice[i] += amplitude * At(phase);
            phase += (uint)(step * CycleSteps);
            step *= glide;
        }
        uint increment = (uint)(step * CycleSteps);
        for (int i = gliding; i < voice.Length; i++)
        {
            voice[i] += amplitude * At(phase);
            phase += increment;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float At(uint phase)
    {
        int index = (int)(phase >> FractionBits);
        float fraction = (phase & FractionMask) * (1f / (1 << FractionBits));
        float from = Cycle[index];
        return from + (Cycle[index + 1] - from) * fraction;
    }

    private static float[] BuildCycle()
    {
        var cycle = new float[Size + 1];
        for (int i = 0; i <= Size; i++) cycle[i] = (float)Math.Sin(2 * Math.PI * i / Size);
        return cycle;
    }
}
