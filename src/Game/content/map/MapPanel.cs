/*
 * Builds the stage map once, with its canvas disabled, and gives MapGlobeController all it needs
 * to run it. Roads, places, names and markers are made from MapRoute and passed as arrays indexed
 * by place. Opening and Closing are timelines that work through one shared Parts, whose Show sets
 * the veil, globe, title and back button from two progress values. Show also enables the canvas,
 * so playing either timeline makes the map visible, and the end of Closing hides it again.
 */
using System.Numerics;
using Cindral.Engine.Animation;
using Cindral.Engine.Graphics;
using Cindral.Engine.Scene;
using Cindral.Engine.Tweening;
using Cindral.Engine.UI;
using Cindral.Game.Content.Art;
using Cindral.Game.Content.Dialogs;
using Cindral.Game.Content.UI;
using Cindral.Game.Locale;
using Cindral.Game.Shop;

namespace Cindral.Game.Content.Map;

/// <summary>
/// The stage map over the battle: a veil, the globe with its places, roads and arrow, a title
/// and the button back to the battle, and the two animations that swing it in and away.
/// </summary>
public static class MapPanel
{
    public const int SortingOrder = 88;

    /// <summary>The opening: the globe swings in over its first half, the arrow lands on the stage in its second.</summary>
    public const float OpenTime = 1f;

    public const float CloseTime = 0.5f;

    /// <summary>
    /// Seconds of the opening given to the globe; the arrow gets the rest. It must stay below
    /// OpenTime, because the landing divides by OpenTime - SwingIn.
    /// </summary>
    private const float SwingIn = 0.5f;
    /// <summary>
    /// Added to the globe's resting x when it is fully away, so it comes from the left and leaves
    /// to the left.
    /// </summary>
    private const float OffScreen = -1150;
    private const float ArrowBob = 0.8f;
    private static readonly Vector2 ArrowSize = new(58, 70);
    private static readonly Vector2 GlobeAt = new(0, -10);
    private static readonly Color VeilColor = new(1, 1, 1, 0.88f);
    private static readonly Color RoadPassed = Palette.Gold;
    private static readonly Color RoadAhead = new(0.55f, 0.6f, 0.72f, 0.85f);
    private static readonly Color NamePassed = Palette.Text;
    private static readonly Color NameAhead = Palette.TextDim;

    public static MapGlobeController Build(Scene scene, GameObject globeButton, GameObject globeButton2)
    {
        var root = Ui.Canvas(scene, "StageMap", SortingOrder);
        root.AddComponent<ModalPanel>();
        var content = Ui.Fill(root.transform, "Content");
        var veil = Ui.Picture(Ui.Fill(content.transform, "Veil"), MapArt.Night(Canvas.ReferenceWidth, Canvas.ReferenceHeight), VeilColor, catchesPointer: true);

        var globe = Ui.Element(content.transform, "Globe", GlobeAt, new Vector2(MapArt.GlobeSize, MapArt.GlobeSize));
        Ui.Picture(globe, MapArt.Globe());
        // One road fewer than places: 11 places give roads 0 to 9, and road i joins place i to i +
        // 1. They are made before the places, so the places are drawn over them.
        var roads = Enumerable.Range(0, MapRoute.Count - 1).Select(i => Road(globe.transform, i)).ToArray();
        var items = new MapItem[MapRoute.Count];
        var names = new MapItemHTP[MapRoute.Count];
        var markers = new RectTransform[MapRoute.Count];
        for (var i = 0; i < MapRoute.Count; i++)
        {
            (items[i], names[i]) = Place(globe.transform, i);
            // Y grows downwards, so subtracting lifts the marker above the place. A place of the
            // full 176 has its marker 176 / 2 + 22 = 110 above its centre; smaller places near the
            // rim have theirs closer. The markers have no picture and only give the arrow its
            // positions.
            var above = MapRoute.At(i) - new Vector2(0, MapRoute.Size(i) / 2 + 22);
            markers[i] = Ui.Element(globe.transform, $"Marker {i}", above, ArrowSize).GetComponent<RectTransform>()!;
        }
        var (arrow, drop) = Arrow(globe.transform);

        var ribbon = Ui.Element(content.transform, "Title", Ui.TopCenter, Ui.TopCenter, new Vector2(0, 60), new Vector2(720, 145));
        Ui.Picture(ribbon, UiArt.Ribbon(Palette.Ember));
        Ui.LocalisedText(Ui.Fill(ribbon.transform, "Text", 90, 10, 90, 38), TextKeys.worldMap, 60, Palette.Text);
        // The arrays share the place index, so items, names and markers must stay in route order;
        // roads are indexed by the place they start from.
        var map = root.AddComponent(new MapGlobeController
        {
            globeButton = globeButton,
            globeButton2 = globeButton2,
            roadActiveColor = RoadPassed,
            roadInactiveColor = RoadAhead,
            roads = roads,
            mapItems = items,
            mapItemsHTP = names,
            mapArrows = markers,
            mapArrowAnimated = arrow,
        });
        var back = DialogFrame.BackButton(content.transform, "ToBattle", UiArt.Button(Palette.Mint), TextKeys.toBattle, () => MapGlobeController.Instance?.OnMapRightButtonClick());
        Ui.Pin(back, Ui.BottomCenter, Ui.BottomCenter, new Vector2(0, -70));

        var canvas = root.GetComponent<Canvas>()!;
        // Parts reads the resting positions of the title and the back button as it is constructed,
        // so this must come after the back button is pinned and before either animation moves
        // anything.
        var parts = new Parts(canvas, veil, globe.GetComponent<RectTransform>()!, ribbon.GetComponent<RectTransform>()!, back.GetComponent<RectTransform>()!, drop);
        map.playableDirector = root.AddComponent<TimelinePlayer>();
        map.openPlayable = Opening(parts);
        map.closePlayable = Closing(parts);
        // Hidden by its canvas rather than switched off, so its labels are in the player's language from the first frame it shows.
        canvas.enabled = false;
        return map;
    }

    /// <summary>What the two animations move.</summary>
    private sealed record Parts(Canvas Canvas, Image Veil, RectTransform Globe, RectTransform Title, RectTransform Back, RectTransform ArrowDrop)
    {
        /// <summary>
        /// Taken once, at construction. Show works out each position from these and not from the
        /// current one, so repeated calls never add up.
        /// </summary>
        public readonly Vector2 TitleAt = Title.anchoredPosition;
        public readonly Vector2 BackAt = Back.anchoredPosition;

        /// <summary>Everything at <paramref name="shown"/> (0 away, 1 in place), the globe <paramref name="globe"/> of the way in.</summary>
        public void Show(float shown, float globe)
        {
            // Enabled on every call, so a caller that wants the map hidden must disable the canvas
            // after Show, as Closing does.
            Canvas.enabled = true;
            Veil.color = VeilColor.WithAlpha(VeilColor.a * shown);
            // The globe value may pass 1 while the easing overshoots: 1.1 puts the globe 115 to
            // the right of its place before it settles.
            Globe.anchoredPosition = GlobeAt + new Vector2(OffScreen * (1 - globe), 0);
            // The ribbon rests at 60 to 205 from the top, so lifting it by 260 puts its lower edge
            // 55 above the screen.
            Title.anchoredPosition = TitleAt + new Vector2(0, -260 * (1 - shown));
            Back.anchoredPosition = BackAt + new Vector2(0, 300 * (1 - shown));
        }
    }

    private static TimelineAsset Opening(Parts parts)
    {
        var opening = new TimelineAsset { duration = OpenTime };
        opening.AddTrack(t =>
        {
            // At t = 0.25 swing is 0.5, and OutQuad makes shown 0.75. From 0.5 s on swing stays at
            // 1, so Show holds everything in place while the arrow lands.
            var swing = Math.Clamp(t / SwingIn, 0, 1);
            parts.Show(Ease.OutQuad(swing), Ease.OutBack(swing));
            var landing = Math.Clamp((t - SwingIn) / (OpenTime - SwingIn), 0, 1);
            parts.ArrowDrop.anchoredPosition = new Vector2(0, -220 * (1 - Ease.OutBack(landing)));
            // The arrow has no size until its landing starts; otherwise it would hang 220 above
            // its place while the globe swings in. This also hides it again each time the opening
            // is replayed.
            parts.ArrowDrop.transform.localScale = Vector3.One * (landing > 0 ? 1 : 0);
        });
        return opening;
    }

    private static TimelineAsset Closing(Parts parts)
    {
        var closing = new TimelineAsset { duration = CloseTime };
        closing.AddTrack(t =>
        {
            var away = Math.Clamp(t / CloseTime, 0, 1);
            // InBack dips below zero at first, so the globe draws back a little to the right
            // before it leaves. The arrow needs no step of its own, being a child of the globe.
            parts.Show(1 - Ease.InQuad(away), 1 - Ease.InBack(away));
            // Must follow Show, which has just enabled the canvas.
            if (t >= CloseTime) parts.Canvas.enabled = false;
        });
        return closing;
    }

    /// <summary>One place: its level's island, the cover and lock over it, and the level's name under it.</summary>
    private static (MapItem item, MapItemHTP name) Place(Transform globe, int index)
    {
        // The cover fills the place and the padlock is 0.42 of its side, so both shrink with it
        // towards the rim. The name plate keeps its 220 by 54 on every place.
        var size = MapRoute.Size(index);
        var place = Ui.Element(globe, $"Place {index}", MapRoute.At(index), new Vector2(size, size));
        Ui.Picture(place, MapArt.Place(index));
        var cover = Ui.Picture(Ui.Fill(place.transform, "Cover"), MapArt.LockedCover());
        var padlock = Ui.Picture(Ui.Element(place.transform, "Lock", Vector2.Zero, new Vector2(size * 0.42f, size * 0.42f)), MapArt.Lock());
        var plate = Ui.Element(place.transform, "Name", Ui.BottomCenter, Ui.TopCenter, new Vector2(0, -4), new Vector2(220, 54));
        Ui.Picture(plate, UiArt.Pill(), new Color(1, 1, 1, 0.85f));
        var label = Ui.Text(Ui.Fill(plate.transform, "Text", 10, 2, 10, 6), "", 36, Palette.Text);
        var name = plate.AddComponent(new MapItemHTP { levelName = label });
        // Here inactive means passed: it gets the passed cover and the bright name, while locked
        // places get the dim one. The label is shared with MapItemHTP, which holds it as
        // levelName.
        var item = place.AddComponent(new MapItem
        {
            hideImage = cover,
            lockImage = padlock,
            locked = cover.sprite,
            inactive = MapArt.PassedCover(),
            itemName = label,
            textActiveColor = Palette.Gold,
            textInactiveColor = NamePassed,
            textLockedColor = NameAhead,
        });
        return (item, name);
    }

    /// <summary>The dotted road from place <paramref name="index"/> to the next, tinted by the map.</summary>
    private static Image Road(Transform globe, int index)
    {
        var dots = MapRoute.RoadDots(index);
        var pad = new Vector2(12);
        // The box is the bounds of the dots with their radii, widened by 12, so there must be at
        // least one dot. A single dot of radius 8 at (100, 50) gives min (80, 30) and a size of 40
        // by 40.
        var min = dots.Aggregate(new Vector2(float.MaxValue), (m, d) => Vector2.Min(m, d.at - new Vector2(d.radius))) - pad;
        var max = dots.Aggregate(new Vector2(float.MinValue), (m, d) => Vector2.Max(m, d.at + new Vector2(d.radius))) + pad;
        var node = Ui.Element(globe, $"Road {index}", Ui.Center, Ui.TopLeft, min, max - min);
        // The picture has its own origin at min, so each dot is shifted by it; the node's top left
        // corner sits at min from the globe's centre, which puts the dots back on the route.
        return Ui.Picture(node, MapArt.Road($"map-road-{index}", max - min, [.. dots.Select(d => (d.at - min, d.radius))]));
    }

    /// <summary>The arrow over the current place; it drops in as the opening ends and bobs while the map is open.</summary>
    private static (RectTransform arrow, RectTransform drop) Arrow(Transform globe)
    {
        // Three nested nodes, one for each movement: the controller is given the outer, the
        // opening drops the middle one, and the bob moves the picture. On a single node they would
        // overwrite each other.
        var arrow = Ui.Element(globe, "Arrow", Vector2.Zero, ArrowSize);
        var drop = Ui.Fill(arrow.transform, "Drop");
        var picture = Ui.Fill(drop.transform, "Picture");
        Ui.Picture(picture, MapArt.Arrow());
        var bob = picture.AddComponent(new TimelinePlayer { duration = ArrowBob });
        var rect = picture.GetComponent<RectTransform>()!;
        var rest = rect.anchoredPosition;
        // Rises 16 at the middle of the cycle, t = 0.4, and is back at rest at 0 and 0.8, so
        // playing it again from stopped shows no jump.
        bob.AddTrack(t => rect.anchoredPosition = rest + new Vector2(0, -16 * MathF.Abs(MathF.Sin(t / ArrowBob * MathF.PI))));
        bob.stopped += _ => bob.Play();
        bob.Play();
        return (arrow.GetComponent<RectTransform>()!, drop.GetComponent<RectTransform>()!);
    }
}
