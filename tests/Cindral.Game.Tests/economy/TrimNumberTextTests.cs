/*
 * Pins how large amounts are shortened for display, first in the static TrimmNumber and then on
 * the TrimNumberText label. The label can be fed a string through text or a number through
 * ShowNumber, and both ways have to end in the same reading.
 */
using Cindral.Engine.Scene;
using Cindral.Game.Economy;

namespace Cindral.Game.Tests.Economy;

public sealed class TrimNumberTextTests
{
    /// <summary>
    /// The letter is chosen before rounding, so 999,999 becomes 1000.0K and not 1.0M. Halves go up,
    /// as 1250 to 1.3K shows. Numbers below a thousand, negative ones and NaN keep their plain
    /// form.
    /// </summary>
    [Theory]
    [InlineData(999f, "999")]
    [InlineData(12.5f, "12.5")]
    [InlineData(-5000f, "-5000")]
    [InlineData(float.NaN, "NaN")]
    [InlineData(1000f, "1.0K")]
    [InlineData(1250f, "1.3K")]
    [InlineData(1050f, "1.1K")]
    [InlineData(999_999f, "1000.0K")]
    [InlineData(1_500_000f, "1.5M")]
    [InlineData(2_500_000_000f, "2.5B")]
    public void Numbers_from_a_thousand_on_get_one_decimal_and_a_letter(float number, string expected)
    {
        Assert.Equal(expected, TrimNumberText.TrimmNumber(number));
    }

    /// <summary>
    /// Spaces around a number are tolerated. Text that is no plain number passes through unchanged,
    /// so 12.3K set again is not shortened twice.
    /// </summary>
    [Theory]
    [InlineData("12345", "12.3K")]
    [InlineData(" 2000 ", "2.0K")]
    [InlineData("500", "500")]
    [InlineData("12.3K", "12.3K")]
    [InlineData("coins", "coins")]
    [InlineData("", "")]
    public void The_label_shortens_only_plain_numbers_of_a_thousand_or_more(string set, string shown)
    {
        var game = new GameFixture();
        var label = new GameObject(game.Host.Scene, "amount").AddComponent<TrimNumberText>();

        label.text = set;

        Assert.Equal(shown, label.text);
    }

    /// <summary>
    /// The cases sit around the points where the two ways could part: 999.96 stays below a
    /// thousand, and seven digits turn 12,345,678 into 1.234568E+07.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(999f)]
    [InlineData(999.96f)]
    [InlineData(22_378f)]
    [InlineData(999_999.94f)]
    [InlineData(12_345_678f)]
    [InlineData(2_500_000_000f)]
    [InlineData(-5000f)]
    [InlineData(float.NaN)]
    public void A_number_shown_reads_as_its_seven_digit_text_set_on_the_label(float number)
    {
        var game = new GameFixture();
        var set = new GameObject(game.Host.Scene, "set").AddComponent<TrimNumberText>();
        var shown = new GameObject(game.Host.Scene, "shown").AddComponent<TrimNumberText>();

        // The invariant culture keeps the decimal point a point on machines whose locale writes a
        // comma.
        set.text = number.ToString("G7", System.Globalization.CultureInfo.InvariantCulture);
        shown.ShowNumber(number);

        Assert.Equal(set.text, shown.text);
    }

    [Fact]
    public void A_number_that_reads_as_the_text_shown_leaves_the_text_as_it_was()
    {
        var game = new GameFixture();
        var label = new GameObject(game.Host.Scene, "amount").AddComponent<TrimNumberText>();
        label.ShowNumber(22_378f);
        var before = label.text;

        label.ShowNumber(22_390f);

        // Both numbers read 22.4K. Comparing the reference, not the characters, proves that no new
        // string was put on the label.
        Assert.Same(before, label.text);
    }
}
