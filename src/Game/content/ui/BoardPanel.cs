/*
 * Builds the board's backdrop: a panel that catches the pointer, and inside it a grid picture that
 * does not.
 */
using System.Numerics;
using Cindral.Engine.Scene;
using Cindral.Game.Content.Art;

namespace Cindral.Game.Content.UI;

/// <summary>The lower part of the main screen, where the towers are bought and merged.</summary>
public static class BoardPanel
{
    public const float Height = 900;

    public static GameObject Build(Transform canvas)
    {
        // Y grows downward, so the offset of 40 pushes the panel past the canvas's bottom edge;
        // the extra 40 of height leaves exactly Height showing.
        var panel = Ui.Element(canvas, "BoardPanel", Ui.BottomCenter, Ui.BottomCenter, new Vector2(0, 40), new Vector2(1080, Height + 40));
        Ui.Picture(panel, UiArt.Panel(Palette.Slate, 56), catchesPointer: true);
        var grid = Ui.Element(panel.transform, "Grid", Ui.TopCenter, Ui.TopCenter, new Vector2(0, 36), new Vector2(1010, 640));
        Ui.Picture(grid, UiArt.Well(Palette.SlateLight, 36));
        return panel;
    }
}
