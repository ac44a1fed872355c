using Cindral.Engine.Graphics;
using Cindral.Engine.UI;

namespace Cindral.Game.Content.Art;

/// <summary>
/// The game's icon: a board tower on an ember-lit slate tile, as the merge board shows it.
/// The tower is drawn into the tile's inner box, given as fractions of the tile.
/// </summary>
public static class IconArt
{
    /// <summary>The tower the icon shows: an ember-orange hexagonal turret on a steel pedestal.</summary>
    public const int TowerLevel = 8;

    /// <summary>Where the tower sits on the tile: left, top, width and height as fractions of the tile's side.</summary>
    public static readonly (float X, float Y, float Width, float Height) TowerBox = (0.08f, 0.05f, 0.84f, 0.84f);

    private static readonly Sprite TilePicture = new("icon-tile", 100, 100,
    [
        new RoundedBox(2, 2, 96, 96, 22, Palette.SlateLight, Palette.Frame, Palette.SlateEdge, 2.5f),
        new Ellipse(50, 80, 36, 9, new Color(Palette.Ember.r, Palette.Ember.g, Palette.Ember.b, 0.22f)),
        new Ellipse(50, 81, 22, 5, new Color(Palette.Gold.r, Palette.Gold.g, Palette.Gold.b, 0.3f)),
    ]);

    public static Sprite Tile() => TilePicture;

    /// <summary>The board's picture of the tower without its level badge, which no icon size could read.</summary>
    public static Sprite Tower() => UnbadgedTower;

    private static readonly Sprite UnbadgedTower = TowerArt.Unbadged(TowerLevel);
}
