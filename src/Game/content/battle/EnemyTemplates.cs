/*
 * Builds the templates that enemies, bosses and fancy enemies are made from, all through one
 * shared recipe. For each kind the constructor has Enemy prepare separate templates for the flung
 * figure and the arms, then wrap them in a template whose callback assembles the walking enemy.
 * That callback hangs a body, attachment points and a health bar under a root with a navigation
 * agent, and hands them to a Bot component. The root carries what must stay with the walker, while
 * the body carries what must move with the figure.
 */
using System.Numerics;
using Cindral.Engine.Navigation;
using Cindral.Engine.Rendering;
using Cindral.Engine.Scene;
using Cindral.Game.Battle;
using Cindral.Game.Content.Art;
using Cindral.Game.Effects;

namespace Cindral.Game.Content.Battle;

/// <summary>Every enemy, boss and fancy enemy kind as the generator launches them: figure, arms, health bar, and what is left when they fall.</summary>
public sealed class EnemyTemplates
{
    private const float EnemySpeed = 1.3f;
    private const float BossSpeed = 0.9f;
    private const int BarOrder = 15;

    private readonly EffectTemplates _effects;

    public EnemyTemplates(Scene scene, EffectTemplates effects)
    {
        // Set before any template is made, because their callbacks read the coin from this field.
        _effects = effects;
        // The position in the list is also the art kind, so an index means the same arms in Kinds
        // and Bosses.
        Kinds = [.. Enumerable.Range(0, EnemyArt.Kinds).Select(k => Enemy(scene, $"Enemy {k}", EnemyArt.Body(k), k, boss: false))];
        Bosses = [.. Enumerable.Range(0, EnemyArt.Kinds).Select(k => Enemy(scene, $"Boss {k}", EnemyArt.Boss(k), k, boss: true))];
        Fancy = [.. Enumerable.Range(0, EnemyArt.FancyKinds).Select(i => Enemy(scene, $"Fancy {i}", EnemyArt.Fancy(i), -1, boss: false))];
    }

    public Template?[] Kinds { get; }

    public Template?[] Bosses { get; }

    public Template?[] Fancy { get; }

    /// <summary>An enemy of <paramref name="kind"/> (no arms for a fancy one, kind -1).</summary>
    private Template Enemy(Scene scene, string name, Model body, int kind, bool boss)
    {
        // Made once per kind, outside the callback, so every enemy from this template refers to
        // the same flung figure and arm templates.
        var flung = Figure(scene, name, body);
        var weapons = kind < 0 ? [] : EnemyArt.Weapons(kind).Select((m, i) => Arm(scene, $"{name} weapon {i}", m, boss)).ToArray();
        var shields = kind < 0 ? [] : EnemyArt.Shields(kind).Select((m, i) => Arm(scene, $"{name} shield {i}", m, boss)).ToArray();
        // The second argument is the bar's drawn height: 0.8 * 0.16 = 0.128 for an enemy, 2.6 *
        // 0.16 = 0.416 for a boss.
        var barHeight = EnemyArt.HealthBarHeight(body, BarWidth(boss) * BarThickness);
        return new Template(scene, name, s =>
        {
            var root = new GameObject(s, name) { tag = "enemyMain" };
            var agent = root.AddComponent(new NavAgent { speed = boss ? BossSpeed : EnemySpeed });
            var figure = new GameObject(s, "Body", root.transform);
            figure.AddComponent(new ModelRenderer { model = body });
            // The bob gets the body child, not the root: chest and arm points follow the body,
            // while feet and health bar hang from the root.
            root.AddComponent(new WalkBob { body = figure, agent = agent, stepsPerSecond = boss ? 1.6f : 2.6f });
            var chest = new GameObject(s, "Chest", figure.transform);
            chest.transform.localPosition = new Vector3(0, boss ? 1.2f : 0.5f, 0);
            var feet = new GameObject(s, "Feet", root.transform);
            var weaponPoint = new GameObject(s, "Weapon", figure.transform);
            var shieldPoint = new GameObject(s, "Shield", figure.transform);
            // A fancy enemy has no kind to look up, so its arm points stay at the body's origin
            // and the Bot below receives null for both.
            if (kind >= 0)
            {
                weaponPoint.transform.localPosition = boss ? EnemyArt.BossWeaponPoint(kind) : EnemyArt.WeaponPoint(kind);
                shieldPoint.transform.localPosition = boss ? EnemyArt.BossShieldPoint(kind) : EnemyArt.ShieldPoint(kind);
                // Enemies are seen from the side as they walk; the shield turns to show its face.
                shieldPoint.transform.localRotation = Engine.Scene.Rotation.Euler(0, -75, 0);
            }
            root.AddComponent(new Bot
            {
                botCoin = _effects.Coin,
                botFly = flung,
                botHealthBar = HealthBar(s, root.transform, barHeight, boss),
                smallExplosionPoints = [chest],
                explosionImpactPoint = feet,
                weaponsPrefabs = weapons,
                weaponPoint = weapons.Length > 0 ? weaponPoint : null,
                shieldsPrefabs = shields,
                shieldPoint = shields.Length > 0 ? shieldPoint : null,
            });
            return root;
        });
    }

    private static Template Arm(Scene scene, string name, Model model, bool boss) => new(scene, name, s =>
    {
        var arm = new GameObject(s, name);
        if (boss) arm.transform.localScale = EnemyArt.BossWeaponScale;
        arm.AddComponent(new ModelRenderer { model = model });
        return arm;
    });

    /// <summary>The figure that is flung away when the enemy falls.</summary>
    private static Template Figure(Scene scene, string name, Model body) => new(scene, $"{name} flung", s =>
    {
        // Carries the body model alone, without weapon or shield.
        var figure = new GameObject(s, $"{name} flung");
        figure.AddComponent(new ModelRenderer { model = body });
        figure.AddComponent(new BotFly { amplitude = 1.2f, botFlySpeed = 7f });
        return figure;
    });

    // A boss's bar is read from across the field, over a figure two and a half times as large.
    private static float BarWidth(bool boss) => boss ? 2.6f : 0.8f;

    /// <summary>
    /// A fraction of the bar's width, not a length, so the bar keeps its proportions at either
    /// size.
    /// </summary>
    private const float BarThickness = 0.16f;

    private static BotHealthBar HealthBar(Scene scene, Transform enemy, float height, bool boss)
    {
        var width = BarWidth(boss);
        var bar = new GameObject(scene, "HealthBar", enemy);
        bar.transform.localPosition = new Vector3(0, height, 0);
        bar.AddComponent(new SpriteRenderer { sprite = EnemyArt.HealthBarBack(), size = new Vector2(width, width * BarThickness), sortingOrder = BarOrder });
        var fill = new GameObject(scene, "Fill", bar.transform);
        // Set slightly off the back's plane and sorted one above it, so the fill is drawn over the
        // back.
        fill.transform.localPosition = new Vector3(0, 0, -0.01f);
        // Smaller than the back so a rim shows: for width 0.8 the fill is 0.752 by 0.088 inside
        // 0.8 by 0.128.
        var picture = fill.AddComponent(new SpriteRenderer { sprite = EnemyArt.HealthBarFill(), size = new Vector2(width * 0.94f, width * 0.11f), sortingOrder = BarOrder + 1 });
        return bar.AddComponent(new BotHealthBar { healthBar = picture });
    }
}
