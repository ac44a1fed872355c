/*
 * Checks the figures EnemyArt makes for ordinary enemies, bosses and fancy enemies: that they have
 * parts and distinct names, stand on the ground, differ in height as they should and carry their
 * health bars at the right distance. Ordinary, Bosses and Fancy list the models by index, and Top
 * and Bottom measure a model from its parts. The remaining tests cover weapons, rocket colours,
 * the reuse of built art and the refusal of bad indexes.
 */
using Cindral.Engine.Hosting;
using Cindral.Engine.Rendering;
using Cindral.Game.Battle;
using Cindral.Game.Content.Art;
using Cindral.Game.Content.Battle;

namespace Cindral.Game.Tests.Content;

public class EnemyArtTests
{
    /// <summary>
    /// Lazy, so each pass calls EnemyArt.Body again; the same holds for the two sequences below.
    /// </summary>
    private static IEnumerable<Model> Ordinary => Enumerable.Range(0, EnemyArt.Kinds).Select(EnemyArt.Body);

    private static IEnumerable<Model> Bosses => Enumerable.Range(0, EnemyArt.Kinds).Select(EnemyArt.Boss);

    private static IEnumerable<Model> Fancy => Enumerable.Range(0, EnemyArt.FancyKinds).Select(EnemyArt.Fancy);

    /// <summary>
    /// Takes a part's position as its centre: a part at height 1 with a vertical scale of 0.5
    /// reaches 1.25. Rotation is not taken into account, nor is it in Bottom.
    /// </summary>
    private static float Top(Model model) => model.parts.Max(p => p.position.Y + p.scale.Y / 2);

    private static float Bottom(Model model) => model.parts.Min(p => p.position.Y - p.scale.Y / 2);

    [Fact]
    public void Every_kind_boss_and_fancy_enemy_has_a_figure()
    {
        var all = Ordinary.Concat(Bosses).Concat(Fancy).ToList();

        // Each kind has an ordinary figure and a boss, hence the factor of two.
        Assert.Equal(2 * EnemyArt.Kinds + EnemyArt.FancyKinds, all.Count);
        Assert.All(all, model => Assert.NotEmpty(model.parts));
        Assert.Equal(all.Count, all.Select(m => m.name).Distinct().Count());
    }

    [Fact]
    public void Every_boss_towers_over_every_ordinary_enemy()
    {
        // The bar is set by the tallest ordinary or fancy figure, and each boss must be strictly
        // taller than that.
        var tallest = Ordinary.Concat(Fancy).Max(Top);

        Assert.All(Bosses, boss => Assert.True(Top(boss) > tallest, $"{boss.name} is {Top(boss)} tall, an enemy {tallest}"));
    }

    [Fact]
    public void Every_health_bar_sits_just_over_its_own_figure_boss_or_not()
    {
        var scene = new GameHost().Scene;
        var enemies = new EnemyTemplates(scene, new EffectTemplates(scene));
        var figures = Ordinary.Concat(Bosses).Concat(Fancy);
        // Zip pairs by position, so the templates must be joined in the same order as the figures:
        // kinds, bosses, fancy.
        var templates = enemies.Kinds.Concat(enemies.Bosses).Concat(enemies.Fancy);

        Assert.All(figures.Zip(templates), pair =>
        {
            var bar = pair.Second!.GetComponent<Bot>()!.botHealthBar!.GetComponent<SpriteRenderer>()!;
            // Measures from the figure's top to the bar's lower edge. A bar centred at 2.3 and 0.2
            // high over a figure 2 high leaves a gap of 0.2, which passes.
            var gap = bar.transform.localPosition.Y - bar.size.Y / 2 - Top(pair.First);
            Assert.True(gap is > 0.05f and < 0.35f, $"the bar over {pair.First.name} is {gap:0.00} over its head");
        });
    }

    [Fact]
    public void Figures_stand_on_the_ground()
    {
        // Lets a figure sink by 0.01 or float by 0.03 at most.
        Assert.All(Ordinary.Concat(Bosses).Concat(Fancy), model => Assert.InRange(Bottom(model), -0.01f, 0.03f));
    }

    [Fact]
    public void Every_kind_carries_at_least_one_weapon()
    {
        for (var kind = 0; kind < EnemyArt.Kinds; kind++)
        {
            Assert.NotEmpty(EnemyArt.Weapons(kind));
            // A kind may have no shields, as only its weapons must be non-empty, but whatever
            // model either list holds must have parts.
            Assert.All(EnemyArt.Weapons(kind).Concat(EnemyArt.Shields(kind)), model => Assert.NotEmpty(model.parts));
        }
    }

    [Fact]
    public void Models_and_pictures_are_built_once()
    {
        for (var kind = 0; kind < EnemyArt.Kinds; kind++)
        {
            // Assert.Same compares references, so an equal but newly built model would fail. For
            // weapons and shields the list itself must be the same object.
            Assert.Same(EnemyArt.Body(kind), EnemyArt.Body(kind));
            Assert.Same(EnemyArt.Boss(kind), EnemyArt.Boss(kind));
            Assert.Same(EnemyArt.Weapons(kind), EnemyArt.Weapons(kind));
            Assert.Same(EnemyArt.Shields(kind), EnemyArt.Shields(kind));
        }
        for (var index = 0; index < EnemyArt.FancyKinds; index++) Assert.Same(EnemyArt.Fancy(index), EnemyArt.Fancy(index));
        Assert.Same(EnemyArt.HealthBarFill(), EnemyArt.HealthBarFill());
        Assert.Same(EffectArt.Rocket(7), EffectArt.Rocket(7));
        Assert.Same(EffectArt.Explosion(), EffectArt.Explosion());
        Assert.Same(EffectArt.Coin(), EffectArt.Coin());
    }

    [Fact]
    public void Each_tower_fires_rockets_in_its_own_colours()
    {
        Assert.NotSame(EffectArt.Rocket(1), EffectArt.Rocket(2));
        // At least one part must match the tower's body colour exactly, and one its accent.
        Assert.Contains(EffectArt.Rocket(4).parts, p => p.color == TowerArt.Body(4));
        Assert.Contains(EffectArt.Rocket(4).parts, p => p.color == TowerArt.Accent(4));
    }

    [Fact]
    public void Kinds_outside_the_table_are_refused()
    {
        // Kinds is the first index past the end and -1 the last one before the start.
        Assert.Throws<ArgumentOutOfRangeException>(() => EnemyArt.Body(EnemyArt.Kinds));
        Assert.Throws<ArgumentOutOfRangeException>(() => EnemyArt.Fancy(-1));
    }
}
