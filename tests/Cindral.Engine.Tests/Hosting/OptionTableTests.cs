/*
 * Checks how an OptionTable turns command-line arguments into a settings record. The table pairs
 * option names with functions that return a changed copy of the record, and Parse applies them to
 * the starting record it is handed. On a refusal it returns a record equal to that starting one,
 * together with an error that names the option; on success the error is null.
 */
using Cindral.Engine.Hosting;

namespace Cindral.Engine.Tests.Hosting;

public class OptionTableTests
{
    private sealed record Asked(bool Quiet = false, string? Folder = null, string? Colour = null, int Count = 0, double Rate = 0);

    /// <summary>
    /// The text given with a name is the tail of its error, as in "--count takes a whole number, at
    /// least 1". For Whole, the 1 is the lowest value accepted. NaN fails both comparisons in the
    /// --rate range, so it is refused like 11.
    /// </summary>
    private static readonly OptionTable<Asked> Table = new OptionTable<Asked>()
        .Flag("--quiet", a => a with { Quiet = true }, "-q")
        .Text("--folder", "needs a folder", (a, folder) => a with { Folder = folder })
        .Choice("--colour", ["red", "blue"], (a, colour) => a with { Colour = colour })
        .Whole("--count", "takes a whole number, at least 1", 1, (a, count) => a with { Count = count })
        .Number("--rate", "takes a number from 0 to 10", rate => rate is >= 0 and <= 10, (a, rate) => a with { Rate = rate });

    [Theory]
    [InlineData("--folder")]
    [InlineData("--folder", "")]
    [InlineData("--folder", "--quiet")]
    [InlineData("--folder", "-q")]
    [InlineData("--colour", "green")]
    [InlineData("--count", "0")]
    [InlineData("--count", "+3")]
    [InlineData("--count", "2.5")]
    [InlineData("--count", "99999999999")]
    [InlineData("--rate", "NaN")]
    [InlineData("--rate", "Infinity")]
    [InlineData("--rate", "11")]
    [InlineData("--rate", "1,5")]
    [InlineData("--sideways")]
    [InlineData("-x")]
    [InlineData("--folder=")]
    [InlineData("--count=0")]
    [InlineData("--quiet=yes")]
    [InlineData("--sideways=1")]
    public void A_bad_form_is_refused_naming_its_option_and_nothing_is_taken(params string[] args)
    {
        // The valid --quiet comes first so that a refusal further on must also undo it; otherwise
        // Quiet would stay true.
        var asked = Table.Parse(["--quiet", .. args], new Asked(), out var error);

        Assert.NotNull(error);
        // Cuts "--count=0" down to "--count", since the error has to name the option and not the
        // whole argument.
        Assert.Contains(args[0].Split('=')[0], error);
        Assert.Equal(new Asked(), asked);
    }

    [Fact]
    public void Good_forms_are_taken_as_written()
    {
        // "-data" passes as a folder although it starts with a dash, because it is not an option
        // of the table; "-q" in the same place is refused.
        var asked = Table.Parse(["-q", "--folder", "-data", "--colour", "blue", "--count", "12", "--rate", "2.5e0"], new Asked(), out var error);

        Assert.Null(error);
        Assert.Equal(new Asked(true, "-data", "blue", 12, 2.5), asked);
    }

    [Fact]
    public void A_value_may_follow_its_option_after_an_equals_sign()
    {
        // Only the first equals sign separates name from value, so the folder is "my=saves".
        var asked = Table.Parse(["--folder=my=saves", "--count=3", "--colour", "red"], new Asked(), out var error);

        Assert.Null(error);
        Assert.Equal(new Asked(Folder: "my=saves", Colour: "red", Count: 3), asked);
    }

    [Fact]
    public void A_missing_value_says_what_the_option_needs()
    {
        Table.Parse(["--count"], new Asked(), out var error);

        Assert.Equal("--count takes a whole number, at least 1", error);
    }
}
