/*
 * Builds the list of keyboard shortcuts as a hidden screen with a fixed set of blank lines. Build
 * makes the veil, panel, title and footer, then has Line create each slot with two key caps and a
 * text. The slots, the panel and the row measures go to a KeysHelp on the root, so lines are
 * reused instead of being built for each list. Clicking the screen calls the same behaviour to
 * close it.
 */
using System.Numerics;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Content.Art;
using Cindral.Game.Content.UI;
using Cindral.Game.Locale;
using Cindral.Game.Services;

namespace Cindral.Game.Content.Dialogs;

/// <summary>The list of keys F1 shows: a panel over a veil in front of every other screen, a line per key.</summary>
public static class KeysHelpPanel
{
    /// <summary>In front of the dialogs, messages and adverts; behind only the fade between scenes.</summary>
    public const int SortingOrder = 900;

    /// <summary>More than any screen has.</summary>
    public const int Lines = 16;

    private const float Width = 960;
    /// <summary>
    /// Room above the lines for the ribbon, and below them for the footer.
    /// </summary>
    private const float Top = 150;
    private const float Bottom = 130;
    private const float LineHeight = 92;
    private const float CapHeight = 70;
    private const float KeysWidth = 290;

    public static KeysHelp Build(Scene scene)
    {
        var root = Ui.Canvas(scene, "Keys", SortingOrder);
        var screen = Ui.Fill(root.transform, "Screen");
        // The panel is built with no room for lines, 150 + 130 = 280 high. KeysHelp gets that
        // height and the 92 of a row; all 16 lines would need 280 + 16 * 92 = 1752.
        var (_, panel, title) = DialogFrame.Body(screen.transform, new Vector2(Width, Top + Bottom));
        Ui.ExtraText(title, () => ExtraTexts.KeysTitle, 58, Palette.Text);
        var footer = Ui.Element(panel.transform, "Closing", Ui.BottomCenter, Ui.BottomCenter, new Vector2(0, -44), new Vector2(Width - 100, 60));
        Ui.ExtraText(footer, () => ExtraTexts.KeysClose, 36, Palette.TextDim, bold: false);

        var help = root.AddComponent(new KeysHelp
        {
            screen = screen,
            panel = panel.GetComponent<RectTransform>(),
            slots = [.. Enumerable.Range(0, Lines).Select(i => Line(panel.transform, i))],
            frameHeight = Top + Bottom,
            rowHeight = LineHeight,
        });
        // A click anywhere, on the panel or beside it, closes the list.
        screen.AddComponent<Button>().onClick.AddListener(help.Close);
        // Only the screen is switched off. KeysHelp sits on the root, which stays active, so
        // hiding the list does not switch off the behaviour with it.
        screen.SetActive(false);
        return help;
    }

    private static KeyRowSlot Line(Transform panel, int index)
    {
        var line = Ui.Element(panel, $"Line {index}", Ui.TopCenter, Ui.TopCenter, new Vector2(0, Top + index * LineHeight), new Vector2(Width - 80, LineHeight));
        var keys = Ui.Element(line.transform, "Keys", Ui.MiddleLeft, Ui.MiddleLeft, new Vector2(10, 0), new Vector2(KeysWidth, CapHeight));
        var caps = new RectTransform[2];
        var legends = new Label[2];
        for (var i = 0; i < caps.Length; i++)
        {
            // Both caps start as squares at the same spot on the right edge; KeyRowSlot receives
            // them with the height and padding it needs to set them out.
            var cap = Ui.Element(keys.transform, $"Cap {i}", Ui.MiddleRight, Ui.MiddleRight, Vector2.Zero, new Vector2(CapHeight, CapHeight));
            Ui.Picture(cap, UiArt.KeyCap());
            legends[i] = Ui.Text(Ui.Fill(cap.transform, "Legend", 6, 2, 6, 10), "", 34, Palette.Ink);
            legends[i].shadow = false;
            caps[i] = cap.GetComponent<RectTransform>()!;
        }
        // The text starts at 330, right of the keys, and is 960 - 80 - 290 - 60 = 530 wide; longer
        // descriptions wrap.
        var what = Ui.Text(Ui.Element(line.transform, "Text", Ui.MiddleLeft, Ui.MiddleLeft, new Vector2(KeysWidth + 40, 0), new Vector2(Width - 80 - KeysWidth - 60, LineHeight)), "", 38, Palette.Text, TextAnchor.MiddleLeft, bold: false);
        what.wrap = true;
        return line.AddComponent(new KeyRowSlot { caps = caps, legends = legends, text = what, capHeight = CapHeight, capPadding = 14 });
    }
}
