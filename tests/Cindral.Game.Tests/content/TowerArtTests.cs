/*
 * Checks the pictures and models that TowerArt and BoardArt make for tower levels and the board.
 * Levels supplies the range from 1 to TowerArt.LevelCount to the theories, while the facts compare
 * levels with one another or pin the values at both ends of the range. Width and Solid measure a
 * model from its parts, so the size checks rest on geometry and not on a stated size.
 */
using System.Globalization;
using Cindral.Engine.Graphics;
using Cindral.Engine.Rendering;
using Cindral.Game.Content.Art;

namespace Cindral.Game.Tests.Content;

public class TowerArtTests
{
    /// <summary>
    /// Built from LevelCount, so a level added to the art is tested without touching this list.
    /// </summary>
    public static TheoryData<int> Levels()
    {
        var levels = new TheoryData<int>();
        for (var level = 1; level <= TowerArt.LevelCount; level++) levels.Add(level);
        return levels;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_has_a_picture_that_shows_its_number(int level)
    {
        var picture = TowerArt.Board(level);

        Assert.Contains(picture.shapes, s => s is not Caption);
        var caption = Assert.Single(picture.shapes.OfType<Caption>());
        Assert.Equal(level.ToString(CultureInfo.InvariantCulture), caption.text);
        Assert.InRange(caption.cx, 0, picture.width);
        Assert.InRange(caption.cy, 0, picture.height);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    [InlineData(36)]
    [InlineData(120)]
    public void Each_barrel_has_a_muzzle_on_the_turret(int level)
    {
        var barrels = TowerArt.Barrels(level);

        Assert.InRange(barrels, 1, 4);
        Assert.Equal(barrels, TowerArt.MuzzleOffsets(level).Count);
        // The count alone would pass with two barrels sharing one offset, so the offsets must also
        // differ from one another.
        Assert.Equal(barrels, TowerArt.MuzzleOffsets(level).Distinct().Count());
        Assert.True(TowerArt.BarrelLength(level) > 0);
    }

    [Fact]
    public void No_two_levels_look_alike()
    {
        // Tuples compare by value: two levels may share a body, a barrel count or a shape, but not
        // all three.
        var looks = Enumerable.Range(1, TowerArt.LevelCount)
            .Select(level => (TowerArt.Body(level), TowerArt.Barrels(level), TowerArt.Shape(level)))
            .ToList();

        Assert.Equal(looks.Count, looks.Distinct().Count());
    }

    [Fact]
    public void Stronger_towers_never_carry_fewer_barrels()
    {
        for (var level = 2; level <= TowerArt.LevelCount; level++)
            Assert.True(TowerArt.Barrels(level) >= TowerArt.Barrels(level - 1), $"level {level}");
        // With both ends pinned and no step down between them, the barrel counts in between stay
        // within 1 to 4.
        Assert.Equal(1, TowerArt.Barrels(1));
        Assert.Equal(4, TowerArt.Barrels(TowerArt.LevelCount));
    }

    [Fact]
    public void The_shooting_copy_grows_with_the_level()
    {
        var first = Width(TowerArt.Base(1));
        var last = Width(TowerArt.Base(TowerArt.LevelCount));

        Assert.InRange(first, 1.1f, 1.3f);
        Assert.InRange(last, 1.7f, 1.9f);
        Assert.True(TowerArt.TurretHeight(TowerArt.LevelCount) > TowerArt.TurretHeight(1));
    }

    [Fact]
    public void Pictures_and_models_are_made_once_per_level()
    {
        // Compares references, not contents: callers asking for the same level share one object.
        Assert.Same(TowerArt.Board(7), TowerArt.Board(7));
        Assert.Same(TowerArt.Turret(7), TowerArt.Turret(7));
        Assert.NotSame(TowerArt.Board(7), TowerArt.Board(8));
        Assert.Same(BoardArt.Board(5, 3), BoardArt.Board(5, 3));
    }

    [Fact]
    public void The_board_slab_has_the_grid_proportions()
    {
        var slab = BoardArt.Board(5, 3);
        var size = BoardArt.BoardSize(5, 3);

        Assert.Equal(size.X / size.Y, slab.aspect, 3);
        Assert.True(size.X > 5 * BoardArt.PlacePitch && size.Y > 3 * BoardArt.PlacePitch);
    }

    [Fact]
    public void Levels_below_one_are_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => TowerArt.Board(0));
    }

    /// <summary>
    /// Measures from the rightmost edge to the leftmost, taking position as a part's centre: X 0.5
    /// with scale 1 spans 0 to 1.
    /// </summary>
    private static float Width(Model model) =>
        Solid(model).Max(p => p.position.X + p.scale.X / 2) - Solid(model).Min(p => p.position.X - p.scale.X / 2);

    // The glow ring under the top tiers is light, not stone.
    private static IEnumerable<ModelPart> Solid(Model model) => model.parts.Where(p => p.color.a >= 1);
}
