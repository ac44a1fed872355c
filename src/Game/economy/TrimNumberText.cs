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

    // Room for any float's invariant text, a shortened one included.
    private const int NumberChars = 32;

    public static string TrimmNumber(float number) => Shorten(number) ?? number.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Shows <paramref name="number"/> as setting its invariant seven-digit text would, worked out on the
    /// stack: a balance label follows every coin, and its short text changes far less often than that.
    /// </summary>
    public void ShowNumber(float number)
    {
        Span<char> plain = stackalloc char[NumberChars];
        number.TryFormat(plain, out var plainLength, "G7", CultureInfo.InvariantCulture);
        Span<char> shortened = stackalloc char[NumberChars];
        var shown = float.TryParse(plain[..plainLength], NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var read)
            && TryShorten(read, shortened, out var shortLength) ? shortened[..shortLength] : plain[..plainLength];
        Write(shown);
    }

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
        Span<char> shortened = stackalloc char[NumberChars];
        return TryShorten(number, shortened, out var length) ? new string(shortened[..length]) : null;
    }

    /// <summary>Writes the short text into <paramref name="into"/>; false below a thousand (negatives and NaN included).</summary>
    private static bool TryShorten(float number, Span<char> into, out int length)
    {
        // The letter is chosen before rounding, so 999 999 reads 1000.0K.
        if (number >= 1_000_000_000f) return WithLetter(number / 1_000_000_000f, 'B', into, out length);
        if (number >= 1_000_000f) return WithLetter(number / 1_000_000f, 'M', into, out length);
        if (number >= 1_000f) return WithLetter(number / 1_000f, 'K', into, out length);
        length = 0;
        return false;
    }

    // A float's custom format rounds its 7-digit value half away from zero: 1.25 reads 1.3.
    private static bool WithLetter(float quotient, char letter, Span<char> into, out int length)
    {
        quotient.TryFormat(into, out length, "0.0", CultureInfo.InvariantCulture);
        into[length++] = letter;
        return true;
    }
}
