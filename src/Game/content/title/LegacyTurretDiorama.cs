/*
 * Builds a self-running miniature battle from simple shapes. Show sets up the camera and calls
 * Build, which assembles the ground, a turret made of nested parts, and a parade that sends bugs
 * along a fixed path. Bullets and bugs are described as templates and handed to the Tower and
 * BugParade components. The same Path array feeds both the painted dirt track and the bugs'
 * waypoints, so the two cannot drift apart. The models are static and shared by every diorama
 * built.
 */
using System.Numerics;
using Cindral.Engine.Graphics;
using Cindral.Engine.Physics;
using Cindral.Engine.Rendering;
using Cindral.Engine.Scene;
using Cindral.Game.Battle;
using Cindral.Game.Content.Battle;
using Cindral.Game.Content.World;
using Rotation = Cindral.Game.Effects.Rotation;

namespace Cindral.Game.Content.Title;

/// <summary>
/// A little battle to look at: bugs wander along a winding path across a round patch of grass,
/// and a turret with a spinning radar turns after each one that comes within reach and fires
/// glowing bullets at it. Nothing is at stake: the bullets do no harm.
/// </summary>
public static class LegacyTurretDiorama
{
    /// <summary>
    /// Points are relative to the diorama's centre, in walking order. This field and Bullet must
    /// stay above the models: static fields are initialised from top to bottom, and GroundModel
    /// reads Path through PathParts, so it would find null if it came first.
    /// </summary>
    private static readonly Vector3[] Path =
    [
        new(-4.6f, 0, 2.2f), new(-2.2f, 0, 2.2f), new(-1.2f, 0, -1.8f), new(1.4f, 0, -2.2f), new(2.4f, 0, 1.4f), new(4.6f, 0, 1.6f),
    ];

    private static readonly Color Bullet = new(1f, 0.95f, 0.7f);

    /// <summary>The diorama at the world's centre and the main camera looking down on it, framing it in the middle of the screen.</summary>
    public static GameObject Show(Scene scene)
    {
        // The camera stands above and in front of the centre, on the negative z side, and aims at
        // a point just past the middle.
        BattleCamera.Build(scene, new Vector3(0, 8.5f, -10.5f), new Vector3(0, 0, 0.3f));
        return Build(scene, Vector3.Zero);
    }

    /// <summary>Builds the diorama with its centre at <paramref name="position"/>, about ten units across.</summary>
    public static GameObject Build(Scene scene, Vector3 position, Transform? parent = null)
    {
        var root = new GameObject(scene, "Legacy turret diorama", parent);
        // Sets a world position even when a parent is given, which keeps the root in line with the
        // world waypoints worked out below.
        root.transform.position = position;
        var ground = new GameObject(scene, "Ground", root.transform);
        ground.AddComponent(new ModelRenderer { model = GroundModel });

        var tower = new GameObject(scene, "Turret", root.transform);
        tower.transform.localPosition = new Vector3(0.2f, 0, 0.4f);
        tower.AddComponent(new ModelRenderer { model = TurretBase });
        // The radar and muzzle are children of the head, so they turn with it while the base
        // stands still.
        var head = new GameObject(scene, "Head", tower.transform);
        head.transform.localPosition = new Vector3(0, 0.9f, 0);
        head.AddComponent(new ModelRenderer { model = TurretHead });
        var radar = new GameObject(scene, "Radar", head.transform);
        radar.transform.localPosition = new Vector3(0, 0.45f, -0.2f);
        radar.AddComponent(new ModelRenderer { model = RadarDish });
        // Spins about the vertical axis only, on top of whatever turn the head makes.
        radar.AddComponent(new Rotation { rotation = new Vector3(0, 4, 0) });
        var muzzle = new GameObject(scene, "Muzzle", head.transform);
        // This is the tip of the barrel: the barrel in TurretHead is 0.7 long and centred at z
        // 0.6, so it ends at 0.95, at the same height of 0.05.
        muzzle.transform.localPosition = new Vector3(0, 0.05f, 0.95f);

        // Added after the head and muzzle because it keeps their transforms: the head is what it
        // turns, the muzzle where its shots start.
        var turret = tower.AddComponent(new Tower
        {
            shootElement = muzzle.transform,
            LookAtObj = head.transform,
            bullet = BulletTemplate(scene, new EffectTemplates(scene).SmallExplosion),
            shootDelay = 0.6f,
        });
        // The reach is a square, 2.75 to each side of the turret at (0.2, 0.4), so x runs from
        // -2.55 to 2.95. The path's first point at x -4.6 and last at 4.6 lie outside and the four
        // between lie inside, so a bug comes into reach on the first stretch and leaves it on the
        // last.
        tower.AddComponent(new BoxVolume { isTrigger = true, size = new Vector3(5.5f, 3, 5.5f) });
        tower.AddComponent(new TowerTrigger { twr = turret });

        // Waypoints are worked out once, as world positions. Moving the root afterwards would
        // carry the ground and turret along but not the bugs' route.
        root.AddComponent(new BugParade
        {
            bug = BugTemplate(scene),
            waypoints = [.. Path.Select(p => position + p)],
            interval = 2.6f,
        });
        return root;
    }

    /// <summary>
    /// The impact template is passed in and stored on each bullet. The trigger box of 0.3 is
    /// slightly larger than the 0.22 sphere that is drawn.
    /// </summary>
    private static Template BulletTemplate(Scene scene, Template impact) => new(scene, "Bullet", s =>
    {
        var bullet = new GameObject(s, "Bullet");
        bullet.AddComponent(new ModelRenderer { model = BulletModel });
        bullet.AddComponent(new BoxVolume { isTrigger = true, size = new Vector3(0.3f) });
        bullet.AddComponent(new bulletTower { Speed = 9, impactParticle = impact, impactNormal = Vector3.UnitY });
        return bullet;
    });

    /// <summary>
    /// The tag is the one TowerTrigger defines for enemies. The box is centred at 0.3 and 0.6 high,
    /// so it stands on the ground, and unlike those of the turret and bullet it is not marked as a
    /// trigger.
    /// </summary>
    private static Template BugTemplate(Scene scene) => new(scene, "Bug", s =>
    {
        var bug = new GameObject(s, "Bug") { tag = TowerTrigger.EnemyTag };
        bug.AddComponent(new ModelRenderer { model = BugModel });
        bug.AddComponent(new BoxVolume { center = new Vector3(0, 0.3f, 0), size = new Vector3(0.7f, 0.6f, 0.9f) });
        bug.AddComponent(new MoveToWayPoints { Speed = 1.3f });
        return bug;
    });

    /// <summary>
    /// The lighter disc is 0.5 narrower than the dark one, which leaves a rim of 0.25 all round.
    /// Its top is at 0.02, just under the dirt at 0.03, so the path is not hidden by the grass.
    /// </summary>
    private static readonly Model GroundModel = new("diorama-ground",
    [
        new ModelPart(Primitive.Cylinder, new Vector3(0, -0.2f, 0), new Vector3(10.5f, 0.4f, 7.5f), Palette.GrassDeep),
        new ModelPart(Primitive.Cylinder, new Vector3(0, 0.01f, 0), new Vector3(10f, 0.02f, 7f), Palette.Grass),
        .. PathParts(),
    ]);

    /// <summary>A dirt strip along each stretch of the bugs' path, with a round joint at each bend.</summary>
    private static IEnumerable<ModelPart> PathParts()
    {
        // Stops one short of the end because each pass joins point i to the next: six points give
        // five strips. A single point would give none.
        for (var i = 0; i + 1 < Path.Length; i++)
        {
            var (a, b) = (Path[i], Path[i + 1]);
            var d = b - a;
            // Turns the strip's z axis along the stretch, so neighbouring points must differ or
            // there is no direction to face. Rotation alone means the spinning component here,
            // hence the longer name.
            var turn = Engine.Scene.Rotation.LookRotation(new Vector3(d.X, 0, d.Z), Vector3.UnitY);
            // Centred halfway and as long as the stretch. The first runs from x -4.6 to -2.2 at z
            // 2.2, so its strip is 2.4 long and centred at x -3.4.
            yield return new ModelPart(Primitive.Plane, (a + b) / 2 + new Vector3(0, 0.03f, 0), new Vector3(0.9f, 1, d.Length()), Palette.Dirt, turn);
            // The disc is as wide as the strip and fills the wedge left open at a bend. It goes at
            // the far end of each stretch, so the last point gets one and the first does not.
            yield return new ModelPart(Primitive.Cylinder, b + new Vector3(0, 0.03f, 0), new Vector3(0.9f, 0.01f, 0.9f), Palette.Dirt);
        }
    }

    /// <summary>
    /// The column reaches from 0.25 to 0.85, starting inside the foot and ending inside the head,
    /// which is centred at 0.9, so no gaps show.
    /// </summary>
    private static readonly Model TurretBase = new("diorama-turret-base",
    [
        new ModelPart(Primitive.Cylinder, new Vector3(0, 0.15f, 0), new Vector3(1.5f, 0.3f, 1.5f), Palette.SlateEdge),
        new ModelPart(Primitive.Cylinder, new Vector3(0, 0.55f, 0), new Vector3(0.8f, 0.6f, 0.8f), Palette.TextDim),
    ]);

    /// <summary>
    /// The barrel is a cylinder, upright by default, so it is tipped 90 degrees about x to lie
    /// along z, the way the head faces.
    /// </summary>
    private static readonly Model TurretHead = new("diorama-turret-head",
    [
        new ModelPart(Primitive.Cube, Vector3.Zero, new Vector3(0.9f, 0.55f, 1f), Palette.Ember),
        new ModelPart(Primitive.Cylinder, new Vector3(0, 0.05f, 0.6f), new Vector3(0.22f, 0.7f, 0.22f), Palette.Slate, Engine.Scene.Rotation.Euler(90, 0, 0)),
    ]);

    private static readonly Model RadarDish = new("diorama-radar",
    [
        new ModelPart(Primitive.Cylinder, new Vector3(0, 0.1f, 0), new Vector3(0.08f, 0.2f, 0.08f), Palette.Slate),
        new ModelPart(Primitive.Cube, new Vector3(0, 0.25f, 0), new Vector3(0.6f, 0.22f, 0.06f), Palette.Gold),
    ]);

    private static readonly Model BulletModel = new("diorama-bullet",
    [
        new ModelPart(Primitive.Sphere, Vector3.Zero, new Vector3(0.22f), Bullet),
    ]);

    /// <summary>
    /// The head and eyes are on the positive z side, which is therefore the bug's front. The three
    /// thin bars pass under the body and stick out on both sides as legs.
    /// </summary>
    private static readonly Model BugModel = new("diorama-bug",
    [
        new ModelPart(Primitive.Sphere, new Vector3(0, 0.3f, -0.1f), new Vector3(0.6f, 0.4f, 0.75f), Palette.RubyDeep),
        new ModelPart(Primitive.Sphere, new Vector3(0, 0.32f, 0.35f), new Vector3(0.36f, 0.3f, 0.3f), Palette.Ink),
        new ModelPart(Primitive.Sphere, new Vector3(0.1f, 0.4f, 0.48f), new Vector3(0.09f), Palette.Text),
        new ModelPart(Primitive.Sphere, new Vector3(-0.1f, 0.4f, 0.48f), new Vector3(0.09f), Palette.Text),
        new ModelPart(Primitive.Cube, new Vector3(0, 0.1f, 0), new Vector3(0.85f, 0.06f, 0.08f), Palette.Ink),
        new ModelPart(Primitive.Cube, new Vector3(0, 0.1f, 0.2f), new Vector3(0.8f, 0.06f, 0.08f), Palette.Ink),
        new ModelPart(Primitive.Cube, new Vector3(0, 0.1f, -0.25f), new Vector3(0.8f, 0.06f, 0.08f), Palette.Ink),
    ]);
}
