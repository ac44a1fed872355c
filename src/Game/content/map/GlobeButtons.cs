using System.Numerics;
using Cindral.Engine.Input;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Content.Art;
using Cindral.Game.Content.UI;
using Cindral.Game.Locale;
using Cindral.Game.Shop;

namespace Cindral.Game.Content.Map;

/// <summary>
/// What opens the stage map from the main screen: a round globe button beside the buy button,
/// with its key, and the stage badge, which can be pressed too.
/// </summary>
public static class GlobeButtons
{
    public static readonly Vector2 GlobeAt = new(930, 1790);

    private static readonly Sprite Nothing = new("nothing");

    public static (GameObject globe, GameObject badge) Build(Transform canvas, GameObject stageBadge)
    {
        var globe = Ui.Button(canvas, "GlobeButton", Vector2.Zero, new Vector2(150, 150), UiArt.RoundButton(Palette.SkyDeep), "", shortcut: Key.M);
        Ui.Pin(globe, Ui.TopLeft, Ui.Center, GlobeAt);
        Ui.Picture(Ui.Fill(globe.transform, "Icon", 24, 20, 24, 28), MapArt.GlobeIcon());
        globe.onClick.AddListener(() => MapGlobeController.Instance?.OnGlobeButtonClick());
        Hint(globe);
        HighlightGroup.Join(globe, Palette.SkyDeep);

        // The badge presses the globe, on the globe's key: the map opens and the globe lights
        // whichever of the two is pressed, and once when both hear the key.
        var badge = Ui.Button(stageBadge.transform, "GlobeButton2", Vector2.Zero, Vector2.Zero, Nothing, "", shortcut: Key.M);
        badge.GetComponent<RectTransform>()!.Stretch();
        badge.onClick.AddListener(globe.onClick.Invoke);
        Hint(badge);
        return (globe.gameObject, badge.gameObject);
    }

    private static void Hint(Button button) => button.gameObject.AddComponent(new ExtraTooltip { text = () => ExtraTexts.WorldMapHint });
}
