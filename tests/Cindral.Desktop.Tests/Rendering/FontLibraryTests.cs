/*
 * Checks which failure FontLibrary.Rasterise reports when no font can be had, given a chosen path
 * and optionally a task that is already preparing the system font.
 */
using Cindral.Desktop.Rendering;

namespace Cindral.Desktop.Tests.Rendering;

public sealed class FontLibraryTests
{
    private static readonly Task<FontLibrary> NoSystemFont = Task.FromException<FontLibrary>(new FontNotFoundException("no system font"));

    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    public void Without_a_chosen_font_the_system_s_drawn_beforehand_is_the_one_told_of(string fontPath)
    {
        // Assert.Throws wants this exact type, so the task's exception must come out unwrapped,
        // not inside an AggregateException.
        var told = Assert.Throws<FontNotFoundException>(() => FontLibrary.Rasterise(fontPath, NoSystemFont));

        Assert.Equal("no system font", told.Message);
    }

    [Fact]
    public void A_chosen_font_that_cannot_be_read_is_told_of_whatever_the_system_has()
    {
        var alone = Assert.Throws<FontNotFoundException>(() => FontLibrary.Rasterise("/no/such/font.ttf"));

        var beside = Assert.Throws<FontNotFoundException>(() => FontLibrary.Rasterise("/no/such/font.ttf", NoSystemFont));

        // Equal messages show that the system font's failure does not replace that of the chosen
        // one.
        Assert.Equal(alone.Message, beside.Message);
    }
}
