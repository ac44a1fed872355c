using System.Numerics;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Content.Art;
using Cindral.Game.Content.UI;
using Cindral.Game.Economy;

namespace Cindral.Game.Content.Progress;

/// <summary>The stage badge under the settings button: a flag, the stage number and a bar over all stages.</summary>
public static class PlayerLevelBar
{
    /// <summary>Where the badge sits from the screen's top right corner, and its size.</summary>
    public static readonly Vector2 Offset = new(-22, 156), Size = new(186, 124);

    public static PlayerLevel Build(Transform canvas, LevelUpBonus? levelBonus)
    {
        var badge = Ui.Element(canvas, "StageBadge", Ui.TopRight, Ui.TopRight, Offset, Size);
        Ui.Picture(badge, UiArt.Pill());
        Ui.Picture(Ui.Element(badge.transform, "Flag", Ui.TopLeft, Ui.TopLeft, new Vector2(14, 8), new Vector2(70, 70)), ProgressArt.Flag());
        var number = Ui.Text(Ui.Element(badge.transform, "Stage", Ui.TopLeft, Ui.TopLeft, new Vector2(80, 6), new Vector2(96, 76)), "", 58, Palette.Gold);

        var bar = Ui.Element(badge.transform, "Bar", Ui.BottomCenter, Ui.BottomCenter, new Vector2(0, -22), new Vector2(150, 20));
        Ui.Picture(bar, UiArt.Well(Palette.Ink, 9));
        var fill = Ui.Picture(Ui.Fill(bar.transform, "Fill", 2, 2, 2, 2), UiArt.Well(Palette.Mint, 8));
        fill.type = ImageType.FilledHorizontal;
        return badge.AddComponent(new PlayerLevel { stageTxt = number, stageProgress = fill, levelBonus = levelBonus });
    }
}
