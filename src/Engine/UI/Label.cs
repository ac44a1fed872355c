namespace Cindral.Engine.UI;

/// <summary>A text on a canvas.</summary>
public class Label : Graphic
{
    private string _text = "";
    // A text written from characters (a count, a rate, a timer) is kept in a buffer of the label's
    // own and made a string only when asked for one: what changes with every kill makes no garbage.
    private char[] _written = [];
    private int _writtenLength;
    private bool _fromWritten;

    public Label() => raycastTarget = false;

    public virtual string text
    {
        get
        {
            if (!_fromWritten) return _text;
            _text = new string(_written, 0, _writtenLength);
            _fromWritten = false;
            return _text;
        }
        set
        {
            value ??= "";
            if (!_fromWritten && ReferenceEquals(value, _text)) return;
            _text = value;
            _fromWritten = false;
            textVersion++;
        }
    }

    /// <summary>The text as it stands, without making a string of a written one.</summary>
    public ReadOnlySpan<char> characters => _fromWritten ? _written.AsSpan(0, _writtenLength) : _text;

    /// <summary>Counts the changes of the text, so whoever lays it out knows when to lay it out again.</summary>
    public int textVersion { get; private set; }

    /// <summary>Shows <paramref name="value"/>; nothing changes when it reads as the text already does.</summary>
    public void Write(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(characters)) return;
        if (_written.Length < value.Length) _written = new char[Math.Max(value.Length, _written.Length * 2)];
        value.CopyTo(_written);
        _writtenLength = value.Length;
        _fromWritten = true;
        textVersion++;
    }

    /// <summary>Shows a whole number as the invariant culture writes it, without a new string.</summary>
    public void Write(long number)
    {
        Span<char> digits = stackalloc char[20];
        number.TryFormat(digits, out var length, default, System.Globalization.CultureInfo.InvariantCulture);
        Write(digits[..length]);
    }

    public float fontSize { get; set; } = 48;

    public bool bold { get; set; }

    public TextAnchor alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Whether long lines wrap at the rectangle's width instead of running on.</summary>
    public bool wrap { get; set; }

    /// <summary>Shrinks the text to fit its rectangle rather than overflow it.</summary>
    public bool shrinkToFit { get; set; } = true;

    /// <summary>A darker copy drawn just below, for text over busy pictures.</summary>
    public bool shadow { get; set; }

    /// <summary>The width the text needs on one line at its size.</summary>
    public float preferredWidth => TextMeasurer.Current.Width(characters, fontSize, bold);
}
