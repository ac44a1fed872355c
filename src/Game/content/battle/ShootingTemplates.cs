/*
 * Builds the battle version of a tower level as a chain of nested objects: tower, turret, barrel
 * group, barrel, muzzle. Turning the turret therefore carries the barrels along, and flashes and
 * lights stay at the muzzles while the barrels recoil. The loop fills three lists in muzzle order,
 * and FlyPlane receives them at the end with the recoil timeline, the sound and the rocket and
 * effect templates. A flat picture of the tower stands beside the model, switched off.
 */
using System.Numerics;
using Cindral.Engine.Animation;
using Cindral.Engine.Audio;
using Cindral.Engine.Graphics;
using Cindral.Engine.Rendering;
using Cindral.Engine.Scene;
using Cindral.Game.Battle;
using Cindral.Game.Content.Art;
using Cindral.Game.Effects;

namespace Cindral.Game.Content.Battle;

/// <summary>The shooting copy of each tower level: its base, a turret that turns, barrels that aim and recoil, a flash at each muzzle.</summary>
public static class ShootingTemplates
{
    private const float RecoilTime = 0.16f;
    private const float RecoilDistance = 0.12f;
    private static readonly Color FlashColour = new(1f, 0.72f, 0.35f);

    public static Template Build(Scene scene, int level, EffectTemplates effects, AudioClip shot)
    {
        // Made outside the factory, so towers built from this template share one rocket template.
        var rocket = effects.Rocket(scene, level);
        return new Template(scene, $"Shooting tower {level}", s =>
        {
            var root = new GameObject(s, $"Shooting tower {level}");
            var tower = new GameObject(s, "Tower", root.transform);
            tower.AddComponent(new ModelRenderer { model = TowerArt.Base(level) });
            var turret = new GameObject(s, "Turret", tower.transform);
            turret.transform.localPosition = new Vector3(0, TowerArt.TurretHeight(level), 0);
            turret.AddComponent(new ModelRenderer { model = TowerArt.Turret(level) });
            // An empty group between turret and barrels. The recoil track writes its local
            // position, which moves the barrels together without changing their own offsets.
            var barrels = new GameObject(s, "Barrels", turret.transform);
            // The three lists grow by one entry in each pass, so the same index means the same
            // muzzle in each of them.
            var muzzles = new List<GameObject?>();
            var flashes = new List<GameObject?>();
            var lights = new List<Behaviour>();
            foreach (var offset in TowerArt.MuzzleOffsets(level))
            {
                var barrel = new GameObject(s, "Barrel", barrels.transform);
                barrel.transform.localPosition = offset;
                barrel.AddComponent(new ModelRenderer { model = TowerArt.Barrel(level) });
                var muzzle = new GameObject(s, "Muzzle", barrel.transform);
                // Barrels point along positive Z, which puts the muzzle at the far end of the
                // barrel.
                muzzle.transform.localPosition = new Vector3(0, 0, TowerArt.BarrelLength(level));
                muzzles.Add(muzzle);
                var flash = new GameObject(s, "Flash", muzzle.transform);
                var picture = flash.AddComponent(new SpriteRenderer { sprite = EffectArt.MuzzleFlash(), size = new Vector2(0.7f, 0.7f), sortingOrder = EffectTemplates.EffectOrder });
                // The flash is built once and replayed for later shots, so it neither plays on
                // creation nor removes itself; removal would leave FlyPlane holding a dead object.
                flash.AddComponent(new EffectPlayer { picture = picture, lifetime = 0.12f, startScale = 0.5f, endScale = 1.1f, playOnStart = false, removeWhenDone = false });
                flashes.Add(flash);
                lights.Add(FlashLight(muzzle));
            }
            // A sibling of the model under the root, not its child, so either can be shown while
            // the other is hidden.
            var flat = new GameObject(s, "Picture", root.transform);
            flat.transform.localPosition = new Vector3(0, 0.9f, 0);
            flat.AddComponent(new SpriteRenderer { sprite = TowerArt.Board(level), size = new Vector2(1.6f, 1.6f), sortingOrder = EffectTemplates.EffectOrder });
            flat.SetActive(false);

            var recoil = root.AddComponent(new TimelinePlayer { duration = RecoilTime });
            // Half a sine wave gives the kick and the return in one formula: 0 at the start, -0.12
            // at time 0.08, and 0 again at 0.16. The clamp holds the barrels at rest if time runs
            // past the end.
            recoil.AddTrack(t => barrels.transform.localPosition = new Vector3(0, 0, -RecoilDistance * MathF.Sin(MathF.PI * Math.Clamp(t / RecoilTime, 0, 1))));
            // The first two lights have fields of their own and the rest go into the array. With
            // one barrel the second light is null and the array empty; with three the array holds
            // one light.
            root.AddComponent(new FlyPlane
            {
                rocket = rocket,
                rocketsStartPositions = [.. muzzles],
                muzzleFlashes = [.. flashes],
                muzzleFlashLight1 = lights.ElementAtOrDefault(0),
                muzzleFlashLight2 = lights.ElementAtOrDefault(1),
                muzzleFlashLights = [.. lights.Skip(2)],
                towerRotate = turret,
                towerTopRotate = barrels,
                shotAnimation = recoil,
                shot = root.AddComponent(new AudioSource { clip = shot }),
                tower = tower,
                towerSprite = flat,
                shotExplosion = effects.Explosion,
                shotSmallExplosion = effects.SmallExplosion,
                explosionImpact = effects.Impact,
            });
            return root;
        });
    }

    /// <summary>A warm light a little in front of the muzzle, off until a shot switches it on.</summary>
    private static MuzzleFlashLight FlashLight(GameObject muzzle)
    {
        var glow = new GameObject(muzzle.scene, "Flash light", muzzle.transform);
        glow.transform.localPosition = new Vector3(0, 0, 0.3f);
        var light = glow.AddComponent(new MuzzleFlashLight { color = FlashColour, range = 3f, intensity = 0.9f });
        // Disables the component and not its object, which is why the caller collects behaviours
        // for the lights but game objects for the flashes.
        light.enabled = false;
        return light;
    }
}
