namespace Cindral.Desktop.Audio;

/// <summary>Notes by their MIDI number, so tunes read as music rather than as frequencies.</summary>
internal static class Pitch
{
    public static double Hz(int midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);
}
