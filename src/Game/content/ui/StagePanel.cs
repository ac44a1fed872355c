/*
 * Builds the stage goal plate and, 8 below it, the boss button, which starts disabled. The caller
 * gets the text, bar, button and pulse, and drives them from there: it enables the button and
 * starts the pulse, which then keeps itself going while the button is interactable.
 */
using System.Numerics;
using Cindral.Engine.Animation;
using Cindral.Engine.Input;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Battle;
using Cindral.Game.Content.Art;
using Cindral.Game.Locale;

namespace Cindral.Game.Content.UI;

/// <summary>The stage's goal under the top bar: enemies still to defeat with a bar, and the button that summons the boss.</summary>
public static class StagePanel
{
    public static (Label text, Image progress, Button summon, TimelinePlayer pulse) Build(Transform canvas)
    {
        var plate = Ui.Element(canvas, "StageGoal", Ui.TopCenter, Ui.TopCenter, new Vector2(0, 140), new Vector2(640, 96));
        Ui.Picture(plate, UiArt.Pill());
        var bar = Ui.Element(plate.transform, "Bar", Ui.BottomCenter, Ui.BottomCenter, new Vector2(0, -12), new Vector2(560, 14));
        Ui.Picture(bar, UiArt.Well(Palette.Ink, 7));
        var fill = Ui.Picture(Ui.Fill(bar.transform, "Fill", 2, 2, 2, 2), UiArt.Well(Palette.Ember, 6));
        fill.type = ImageType.FilledHorizontal;
        fill.fillAmount = 0;
        var text = Ui.Text(Ui.Fill(plate.transform, "Text", 24, 6, 24, 28), "", 40, Palette.Text);

        var summon = Ui.Button(plate.transform, "Summon", Vector2.Zero, new Vector2(620, 92), UiArt.Button(Palette.Ruby), "", shortcut: Key.Space);
        Ui.Pin(summon, Ui.TopCenter, Ui.TopCenter, new Vector2(0, 104));
        Ui.LocalisedText(Ui.Fill(summon.transform, "Caption", 20, 4, 20, 14), TextKeys.summonBoss, 44, Palette.Text);
        summon.gameObject.AddComponent(new ExtraTooltip { text = () => ExtraTexts.SummonBossHint });
        summon.onClick.AddListener(() => BotsGenerator.Instance?.OnSummonBossButtonClick());

        // While the boss can be summoned the button breathes; while it cannot, it stays out of sight.
        var pulse = summon.gameObject.AddComponent(new TimelinePlayer { duration = 1.2f });
        // One full sine turn fits the 1.2 duration: scale 1 at the start, 1.06 at t = 0.3, 0.94 at
        // 0.9 and 1 again at the end, so a replay joins without a jump.
        pulse.AddTrack(t => summon.transform.localScale = Vector3.One * (1 + 0.06f * MathF.Sin(t / 1.2f * MathF.Tau)));
        // The loop is made by replaying on each stop. Once the button is disabled the replay is
        // skipped, and Play must be called again to restart it.
        pulse.stopped += _ => { if (summon.interactable) pulse.Play(); };
        summon.interactable = false;
        summon.gameObject.AddComponent(new ShownWhenInteractable { button = summon });
        return (text, fill, summon, pulse);
    }
}
