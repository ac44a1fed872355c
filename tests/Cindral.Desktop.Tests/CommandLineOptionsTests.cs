namespace Cindral.Desktop.Tests;

public sealed class CommandLineOptionsTests
{
    [Theory]
    [InlineData("1080x1920", 1080, 1920)]
    [InlineData("270x480", 270, 480)]
    [InlineData("16384x16384", 16384, 16384)]
    public void A_window_size_opens_the_window_at_that_size(string size, int width, int height)
    {
        var options = CommandLineOptions.Parse(["--window", size], out var error);

        Assert.Null(error);
        Assert.Equal((width, height), options.WindowSize);
    }

    [Theory]
    [InlineData("1080")]
    [InlineData("1080x")]
    [InlineData("x1920")]
    [InlineData("1080X1920")]
    [InlineData("1080x1920x3")]
    [InlineData("-1080x1920")]
    [InlineData("+1080x1920")]
    [InlineData(" 1080x1920")]
    [InlineData("269x480")]
    [InlineData("270x479")]
    [InlineData("16385x1920")]
    [InlineData("99999999999x1920")]
    [InlineData("wide")]
    public void A_window_size_of_another_form_is_refused_with_what_it_takes(string size)
    {
        CommandLineOptions.Parse(["--window", size], out var error);

        Assert.Equal("--window takes a size WIDTHxHEIGHT from 270x480 to 16384x16384", error);
    }

    [Fact]
    public void A_window_option_without_a_size_is_refused()
    {
        CommandLineOptions.Parse(["--window", "--autoplay"], out var error);

        Assert.NotNull(error);
    }
}
