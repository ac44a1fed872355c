using System.Numerics;
using Cindral.Engine.Input;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Content.Art;
using Cindral.Game.Content.UI;
using Cindral.Game.Core;
using Cindral.Game.Locale;

namespace Cindral.Game.Content.Shop;

/// <summary>Makes a ruby balance the way into the ruby shop: pressed, or its key, with a plus at its end.</summary>
public static class RubyShopButton
{
    public static void Attach(GameObject pill)
    {
        var face = pill.GetComponent<Image>()!;
        face.raycastTarget = true;
        var button = pill.AddComponent(new Button { targetGraphic = face, shortcut = Key.R });
        button.onClick.AddListener(() => HomeController.Instance?.ShowRubyShop());
        pill.AddComponent(new ExtraTooltip { text = () => ExtraTexts.RubyShopHint });
        var plus = Ui.Element(pill.transform, "Plus", Ui.MiddleRight, Ui.Center, new Vector2(-34, 0), new Vector2(56, 56));
        Ui.Picture(plus, UiArt.RoundButton(Palette.Mint));
        Ui.Text(Ui.Fill(plus.transform, "Sign", 0, 0, 0, 6), "+", 50, Palette.Text);
    }
}
