/*
 * Checks how CommandLineOptions.Parse turns an argument list into options or an error text, and
 * what the options then answer about the data folder and the file of a frame. The outcome comes
 * back in two parts: the options as the result and the error through the out parameter, null when
 * the line is accepted. Refusals are mostly compared word for word, so changing a message in the
 * parser means changing it here too.
 */
namespace Cindral.Desktop.Tests;

public sealed class CommandLineOptionsTests
{
    /// <summary>
    /// Both bounds belong to the range: 270x480 is the smallest size taken and 16384x16384 the
    /// largest.
    /// </summary>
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

    /// <summary>
    /// The rows break the form in different ways: a half is missing, the X is a capital, a third
    /// part follows, or a sign or space leads. 269, 479 and 16385 each miss a bound by one.
    /// 99999999999 does not fit an int, and must end in the same message instead of an overflow
    /// exception.
    /// </summary>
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
        // The next argument is itself an option, so it must not be swallowed as the size.
        CommandLineOptions.Parse(["--window", "--autoplay"], out var error);

        Assert.NotNull(error);
    }

    [Theory]
    [InlineData("--lang de", "--lang takes ru or en")]
    [InlineData("--lang", "--lang takes ru or en")]
    [InlineData("--frames none", "--frames takes a whole number of frames, at least 1")]
    [InlineData("--frames 0", "--frames takes a whole number of frames, at least 1")]
    [InlineData("--seed 1.5", "--seed takes a whole number")]
    [InlineData("--data-dir --autoplay", "--data-dir needs a folder")]
    [InlineData("--export", "--export needs a file name")]
    [InlineData("--import --seed 3", "--import needs a file name")]
    [InlineData("--screenshot shot.png", "--screenshot needs --frames")]
    [InlineData("--frames 9 --shots 3", "--shots needs --screenshot")]
    [InlineData("--shots 0", "--shots takes a whole number of frames, at least 1")]
    [InlineData("--export a.json --import b.json", "--export and --import cannot be used together")]
    [InlineData("--window big", "--window takes a size WIDTHxHEIGHT from 270x480 to 16384x16384")]
    [InlineData("--wobble", "unknown option --wobble")]
    public void A_bad_form_is_refused_with_its_reason(string line, string reason)
    {
        // The row is cut at single spaces, so no value in these rows can hold a space itself.
        var options = CommandLineOptions.Parse(line.Split(' '), out var error);

        Assert.Equal(reason, error);
        // A refused line gives back options equal to the defaults: in "--frames 9 --shots 3" the 9
        // is well formed, yet it does not come through.
        Assert.Equal(new CommandLineOptions(), options);
    }

    [Fact]
    public void A_folder_may_follow_its_option_after_an_equals_sign()
    {
        // The argument is one array element, so the space inside the folder's name stays part of
        // the value.
        var options = CommandLineOptions.Parse(["--data-dir=/games/my saves", "--version"], out var error);

        Assert.Null(error);
        Assert.Equal(("/games/my saves", true), (options.DataDir, options.Version));
        Assert.Equal("/games/my saves", options.DataFolder());
    }

    [Fact]
    public void The_help_names_the_data_folder_of_this_machine()
    {
        // The default folder depends on the machine, so the expected text is computed instead of
        // written out.
        Assert.Contains(new CommandLineOptions().DataFolder(), CommandLineOptions.Usage);
    }

    [Fact]
    public void Every_option_is_taken_as_written()
    {
        // The value -7 begins with a dash and is still taken as the seed, unlike an option's name
        // in the place of a value.
        var options = CommandLineOptions.Parse(
            ["--data-dir", "saves", "--lang", "ru", "--frames", "600", "--screenshot", "x.png", "--seed", "-7", "--autoplay", "--export", "out.json", "-h"], out var error);

        Assert.Null(error);
        Assert.Equal(("saves", "ru", 600, "x.png", -7, true, "out.json", true),
            (options.DataDir, options.Language, options.Frames, options.Screenshot, options.Seed, options.Autoplay, options.Export, options.Help));
    }

    /// <summary>
    /// With 10 frames and 3 shots the first one saved is 10 - 3 + 1 = 8, so frame 7 gives null.
    /// Shots carry the frame in five digits before the extension; without --shots only the last
    /// frame is saved, under the name as given.
    /// </summary>
    [Theory]
    [InlineData("--frames 10 --screenshot out/x.png", 10, "out/x.png")]
    [InlineData("--frames 10 --screenshot out/x.png", 9, null)]
    [InlineData("--frames 10 --screenshot out/x.png --shots 3", 8, "out/x-00008.png")]
    [InlineData("--frames 10 --screenshot out/x.png --shots 3", 10, "out/x-00010.png")]
    [InlineData("--frames 10 --screenshot out/x.png --shots 3", 7, null)]
    [InlineData("--frames 10", 10, null)]
    public void The_last_frames_asked_for_are_saved_each_to_its_own_file(string line, int frame, string? file)
    {
        var options = CommandLineOptions.Parse(line.Split(' '), out var error);

        Assert.Null(error);
        Assert.Equal(file, options.ShotOf(frame));
    }
}
