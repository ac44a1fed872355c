using Cindral.Engine.Graphics;
using Cindral.Engine.UI;
using Cindral.Game.Content.Art;
using Cindral.Game.Effects;

namespace Cindral.Game.Content.UI;

/// <summary>The round buttons of the main screen light up while the screen they opened is on, and go plain back on the battle.</summary>
public static class HighlightGroup
{
    public static void Join(Button button, Color face)
    {
        var highlight = button.gameObject.AddComponent(new ActiveButton { active = UiArt.LitRoundButton(face), original = UiArt.RoundButton(face) });
        button.onClick.AddListener(highlight.SetActiveImage);
    }
}
