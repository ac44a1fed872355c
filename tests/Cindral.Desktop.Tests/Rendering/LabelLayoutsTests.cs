/*
 * Checks that LabelLayouts gives a layout that matches the label's present text and box, even when
 * the same label was laid out before. Each test keeps one LabelLayouts and one label throughout,
 * so a stale layout would show as a wrong count.
 */
using Cindral.Desktop.Rendering;
using Cindral.Engine.UI;

namespace Cindral.Desktop.Tests.Rendering;

public sealed class LabelLayoutsTests
{
    /// <summary>
    /// Rasterised on first use and shared by the tests of this class.
    /// </summary>
    private static readonly Lazy<FontLibrary> Fonts = new(() => FontLibrary.Rasterise(null));

    [Fact]
    public void A_label_s_layout_follows_its_text_however_it_was_set()
    {
        var layouts = new LabelLayouts(Fonts.Value);
        var label = new Label();
        var other = new Label { text = "a b c d e" };

        // The numbers count characters, spaces included: "DEFEAT 12 ENEMIES" is 6 + 1 + 2 + 1 + 7
        // = 17. Empty text still has a first line, with 0 glyphs.
        foreach (var (write, glyphs) in new (Action, int)[]
        {
            (() => label.text = "DEFEAT 12 ENEMIES", 17),
            (() => label.Write("DEFEAT 9 ENEMIES"), 16),
            (() => label.Write("7794 /second"), 12),
            (() => label.text = "", 0),
        })
        {
            write();
            var layout = layouts.Of(label, 0, 0, 0);

            Assert.Equal(glyphs, layout.Lines[0].Count);
            // Asking for the other label between changes shows that the two do not mix.
            Assert.Equal(9, layouts.Of(other, 0, 0, 0).Lines[0].Count);
        }
    }

    [Fact]
    public void A_label_s_layout_wraps_again_when_its_box_narrows()
    {
        var layouts = new LabelLayouts(Fonts.Value);
        var label = new Label { text = "one two three four", fontSize = 40 };

        var wide = layouts.Of(label, 5000, 0, 0).Lines.Length;
        var narrow = layouts.Of(label, 120, 0, 0).Lines.Length;

        Assert.Equal(1, wide);
        Assert.True(narrow > 1, $"{narrow} lines in a box a word wide");
    }
}
