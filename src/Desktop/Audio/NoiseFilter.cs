namespace Cindral.Desktop.Audio;

/// <summary>Which part of white noise a sound keeps: a band (air, whooshes) or the highs (ticks, hats).</summary>
internal enum NoiseFilter { BandPass, HighPass }
