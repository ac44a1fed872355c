using Cindral.Game.Core;

namespace Cindral.Game.Locale;

/// <summary>Which form of a counted word a language uses for a number.</summary>
public static class PluralRule
{
    public enum Form
    {
        /// <summary>1 in English; 1, 21, 31 ... in Russian.</summary>
        One,

        /// <summary>2-4, 22-24 ... in Russian.</summary>
        Few,

        /// <summary>Every other number: 0, 5-20, 25-30 ... in Russian; all but 1 in English.</summary>
        Many,
    }

    public static Form For(Languages language, long count)
    {
        var n = Math.Abs(count);
        if (language != Languages.RU) return n == 1 ? Form.One : Form.Many;
        var (units, tens) = (n % 10, n % 100);
        if (units == 1 && tens != 11) return Form.One;
        return units is >= 2 and <= 4 && tens is < 12 or > 14 ? Form.Few : Form.Many;
    }
}
