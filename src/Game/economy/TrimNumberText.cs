using System.Globalization;
using Cindral.Engine.UI;

namespace Cindral.Game.Economy;

/// <summary>
/// A label that shortens a plain number of a thousand or more to one decimal and a
/// letter (K, M, B) as soon as it is set, because coin amounts grow into the billions.
/// </summary>
public class TrimNumberText : Label
{
    private Label? _text;

    public override string text
    {
        get => base.text;
        set
        {
            base.text = value;
            UpdateText();
        }
    }

    public static string TrimmNumber(float number) => Shorten(number) ?? number.ToString(CultureInfo.InvariantCulture);

    /// <summary>Writing the short text re-enters here and stops, since a text ending in a letter is no number.</summary>
    public void UpdateText()
    {
        // A label not yet on an object, or gone, has nothing to rewrite.
        if (WasDestroyed) return;
        _text ??= GetComponent<Label>();
        if (_text is null) return;
        if (!float.TryParse(_text.text.Trim(), NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var number)) return;
        if (Shorten(number) is { } shortened) _text.text = shortened;
    }

    /// <summary>The short text, or null below a thousand (negatives and NaN included).</summary>
    private static string? Shorten(float number)
    {
        // The letter is chosen before rounding, so 999 999 reads 1000.0K.
        if (number >= 1_000_000_000f) return WithLetter(number / 1_000_000_000f, "B");
        if (number >= 1_000_000f) return WithLetter(number / 1_000_000f, "M");
        if (number >= 1_000f) return WithLetter(number / 1_000f, "K");
        return null;
    }

    // A float's custom format rounds its 7-digit value half away from zero: 1.25 reads 1.3.
    private static string WithLetter(float quotient, string letter) =>
        quotient.ToString("0.0", CultureInfo.InvariantCulture) + letter;
}
