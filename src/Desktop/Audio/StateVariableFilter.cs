namespace Cindral.Desktop.Audio;

/// <summary>
/// A state-variable filter in its trapezoidal form: stays stable at any cutoff, so a
/// whoosh can sweep its band freely.
/// </summary>
internal struct StateVariableFilter(double resonance)
{
    private readonly double _damping = 1 / resonance;
    private double _first;
    private double _second;

    /// <summary>Filters one sample with the cutoff given as a fraction of the sample rate.</summary>
    public (float bandPass, float highPass) Step(float input, double cutoff)
    {
        double g = Math.Tan(Math.PI * cutoff);
        double a1 = 1 / (1 + g * (g + _damping));
        double a2 = g * a1;
        double a3 = g * a2;
        double v3 = input - _second;
        double v1 = a1 * _first + a2 * v3;
        double v2 = _second + a2 * _first + a3 * v3;
        _first = 2 * v1 - _first;
        _second = 2 * v2 - _second;
        return ((float)v1, (float)(input - _damping * v1 - v2));
    }
}
