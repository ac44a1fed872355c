/*
 * Checks which command lines SimOptions.Parse refuses, with a reason that names the option, and
 * which values it takes from a good one.
 */
using Cindral.Sim;

namespace Cindral.Game.Tests.Sim;

public class SimOptionsTests
{
    /// <summary>
    /// NaN, the infinities and 1e9 can be read as numbers and fail on the allowed range instead. An
    /// option name standing where a value belongs counts as a missing value.
    /// </summary>
    [Theory]
    [InlineData("--minutes", "NaN")]
    [InlineData("--minutes", "Infinity")]
    [InlineData("--hours", "-Infinity")]
    [InlineData("--minutes", "0")]
    [InlineData("--minutes", "-5")]
    [InlineData("--hours", "1e9")]
    [InlineData("--minutes", "ten")]
    [InlineData("--minutes")]
    [InlineData("--data-dir", "--random")]
    [InlineData("--csv", "--seed", "4")]
    [InlineData("--seed", "--minutes", "5")]
    [InlineData("--data-dir")]
    [InlineData("--sideways")]
    public void A_bad_form_is_refused_with_a_reason(params string[] args)
    {
        SimOptions.Parse(args, out var error);

        Assert.NotNull(error);
        Assert.Contains(args[0], error);
    }

    [Fact]
    public void Good_forms_are_taken_as_written()
    {
        var options = SimOptions.Parse(["--hours", "1.5", "--seed", "-3", "--data-dir", "saved", "--random", "--csv", "out.csv"], out var error);

        Assert.Null(error);
        // 1.5 hours times 3600.
        Assert.Equal(5400, options.GameSeconds);
        // A single leading dash makes a negative number, not an option.
        Assert.Equal(-3, options.Seed);
        Assert.Equal("saved", options.DataDir);
        Assert.True(options.RandomInput);
        Assert.Equal("out.csv", options.CsvFile);
    }
}
