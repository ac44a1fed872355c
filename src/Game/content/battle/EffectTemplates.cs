/*
 * Makes templates for the short-lived things of a battle, each one a name and a factory that
 * builds the object tree in the scene it is handed. The constructor makes the explosion, hit,
 * scorch and coin templates once, and Rocket then makes one template per call for a tower level. A
 * rocket is given the two explosion templates, so its factory reads properties that the
 * constructor has filled. EffectPlayer drives the explosions through a sprite and the scorch mark
 * through a model.
 */
using System.Numerics;
using Cindral.Engine.Graphics;
using Cindral.Engine.Rendering;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Battle;
using Cindral.Game.Content.Art;
using Cindral.Game.Effects;

namespace Cindral.Game.Content.Battle;

/// <summary>The battle's one-off effects: explosions, hit sparks, scorch marks, coins and the shots' rockets.</summary>
public sealed class EffectTemplates
{
    /// <summary>
    /// Higher than the enemy health bars at 15 and 16. The rocket trail takes one less, 19, to stay
    /// apart from the explosions.
    /// </summary>
    public const int EffectOrder = 20;

    public EffectTemplates(Scene scene)
    {
        // After the sprite come size, lifetime, start scale, end scale and rise: a 2.2 unit
        // picture lasting 0.55 that grows from 0.3 to 1.4 of its size.
        Explosion = Burst(scene, "Explosion", EffectArt.Explosion(), 2.2f, 0.55f, 0.3f, 1.4f, 0.4f);
        SmallExplosion = Burst(scene, "Hit", EffectArt.SmallExplosion(), 0.8f, 0.25f, 0.5f, 1.2f, 0.2f);
        Impact = new Template(scene, "Impact", s =>
        {
            var mark = new GameObject(s, "Impact");
            var model = mark.AddComponent(new ModelRenderer { model = ScorchModel, tint = Color.White });
            // The end scale of 1 lets the mark finish at the size given in ScorchModel.
            mark.AddComponent(new EffectPlayer { model = model, lifetime = 3f, startScale = 0.6f, endScale = 1f });
            return mark;
        });
        Coin = new Template(scene, "Coin", s =>
        {
            var coin = new GameObject(s, "Coin");
            coin.AddComponent(new ModelRenderer { model = EffectArt.Coin() });
            coin.AddComponent(new BotCoin { amplitude = 2.2f, coinSpeed = 9f });
            return coin;
        });
    }

    public Template Explosion { get; }

    public Template SmallExplosion { get; }

    public Template Impact { get; }

    public Template Coin { get; }

    /// <summary>
    /// The smaller, darker disc sits 0.005 higher than the wide one, so their top faces do not
    /// share a plane and flicker.
    /// </summary>
    private static readonly Model ScorchModel = new("scorch",
    [
        new ModelPart(Primitive.Cylinder, new Vector3(0, 0.01f, 0), new Vector3(1.1f, 0.01f, 1.1f), new Color(0.12f, 0.1f, 0.1f, 0.8f)),
        new ModelPart(Primitive.Cylinder, new Vector3(0, 0.015f, 0), new Vector3(0.6f, 0.01f, 0.6f), new Color(0.05f, 0.04f, 0.04f, 0.9f)),
    ]);

    /// <summary>A rocket of a tower level: its model, a glowing trail and the sparks it leaves on a hit.</summary>
    public Template Rocket(Scene scene, int level) => new(scene, $"Rocket {level}", s =>
    {
        var rocket = new GameObject(s, "Rocket");
        rocket.AddComponent(new ModelRenderer { model = EffectArt.Rocket(level) });
        var trail = new GameObject(s, "Trail", rocket.transform);
        // The trail is a child of the rocket and moves with it; the negative Z places it at the
        // tail, since barrels and muzzles point along positive Z.
        trail.transform.localPosition = new Vector3(0, 0, -0.35f);
        trail.AddComponent(new SpriteRenderer { sprite = EffectArt.RocketTrail(), size = new Vector2(0.5f, 0.5f), sortingOrder = EffectOrder - 1 });
        rocket.AddComponent(new Rocket { shotExplosion = Explosion, shotSmallExplosion = SmallExplosion });
        return rocket;
    });

    private static Template Burst(Scene scene, string name, Sprite sprite, float size, float lifetime, float from, float to, float rise) => new(scene, name, s =>
    {
        var burst = new GameObject(s, name);
        var picture = burst.AddComponent(new SpriteRenderer { sprite = sprite, size = new Vector2(size, size), sortingOrder = EffectOrder });
        burst.AddComponent(new EffectPlayer { picture = picture, lifetime = lifetime, startScale = from, endScale = to, rise = rise });
        return burst;
    });
}
