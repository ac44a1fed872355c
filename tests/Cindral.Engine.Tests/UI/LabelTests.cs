/*
 * Checks that a label's text can be set through the property or through Write, and that both ways
 * read back alike.
 */
using Cindral.Engine.UI;

namespace Cindral.Engine.Tests.UI;

public sealed class LabelTests
{
    [Fact]
    public void A_written_text_reads_back_and_counts_as_a_change_only_when_it_reads_differently()
    {
        var label = new Label { text = "12" };
        var version = label.textVersion;

        // The same characters again must leave the version alone, so a reader comparing versions
        // sees no change.
        label.Write("12");
        Assert.Equal(version, label.textVersion);

        label.Write("1234");
        Assert.Equal("1234", label.characters.ToString());
        Assert.Equal("1234", label.text);
        Assert.NotEqual(version, label.textVersion);

        // A shorter text in the same buffer leaves nothing of the longer one.
        label.Write("9");
        Assert.Equal("9", label.text);
        label.text = "ready";
        Assert.Equal("ready", label.characters.ToString());
    }
}
