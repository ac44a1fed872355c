using System.Numerics;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Content.Art;
using Cindral.Game.Content.UI;
using EngineButton = Cindral.Engine.UI.Button;

namespace Cindral.Game.Content.Shop;

/// <summary>A row's buy button at its right end: a currency icon and a price, or a caption over the face instead.</summary>
public static class BuyButton
{
    public static readonly Vector2 Size = new(260, 120);

    public static (EngineButton button, Image currency, Label price) Build(GameObject row, Sprite face, Action onClick)
    {
        var button = Ui.Button(row.transform, "Buy", Vector2.Zero, Size, face, "");
        Ui.Pin(button, Ui.MiddleRight, Ui.MiddleRight, new Vector2(-20, 0));
        button.onClick.AddListener(onClick);
        var currency = Ui.Picture(Ui.Element(button.transform, "Currency", Ui.MiddleLeft, Ui.MiddleLeft, new Vector2(18, -6), new Vector2(62, 62)), UiArt.Coin());
        currency.preserveAspect = true;
        var price = Ui.Text(Ui.Element(button.transform, "Price", Ui.MiddleLeft, Ui.MiddleLeft, new Vector2(86, -8), new Vector2(160, 80)), "", 46, Palette.Text, TextAnchor.MiddleLeft);
        return (button, currency, price);
    }

    /// <summary>A caption across the whole face (locked, owned), hidden until the row asks for it.</summary>
    public static Label Caption(EngineButton button, string name, string key)
    {
        var caption = Ui.LocalisedText(Ui.Fill(button.transform, name, 14, 8, 14, 20), key, 40, Palette.Text);
        caption.gameObject.SetActive(false);
        return caption;
    }
}
