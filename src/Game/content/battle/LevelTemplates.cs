/*
 * Assembles a level from the look that LevelArt gives for its index: ground, sky, optional flowing
 * surface, roads, markers and coin box. Both public methods lead to Build. Place runs it at once
 * and returns the LevelData, while Template puts it in a factory and hands over the game object
 * that carries that data. Markers are plain objects under the level's root, and LevelData is the
 * index through which the battle finds them.
 */
using System.Numerics;
using Cindral.Engine.Animation;
using Cindral.Engine.Navigation;
using Cindral.Engine.Physics;
using Cindral.Engine.Rendering;
using Cindral.Engine.Scene;
using Cindral.Game.Battle;
using Cindral.Game.Content.Art;
using UVAnimation = Cindral.Game.Effects.UVAnimation;

namespace Cindral.Game.Content.Battle;

/// <summary>Each level as the battle uses it: scenery, roads the enemies walk, markers, slot spots and its coin box.</summary>
public static class LevelTemplates
{
    private const float LidOpenAngle = -70f;
    /// <summary>
    /// Serves as the timeline's duration and as the divisor in its track, so a new value still
    /// brings the lid to its full angle at the end.
    /// </summary>
    private const float LidTime = 0.25f;

    /// <summary>The level standing in the scene from the start.</summary>
    public static LevelData Place(Scene scene, int index) => Build(scene, index);

    public static Template Template(Scene scene, int index) => new(scene, $"Level {index}", s => Build(s, index).gameObject);

    private static LevelData Build(Scene scene, int index)
    {
        var look = LevelArt.Of(index);
        var root = new GameObject(scene, $"Level {index}");
        root.AddComponent(new ModelRenderer { model = look.ground });
        root.AddComponent(new LevelSky { sky = look.sky });
        // A look without a flowing model gets no extra object; flowSpeed is not read then.
        if (look.flowing is { } flowing)
        {
            // Kept apart from the ground because the rippled material and the moving texture must
            // affect this surface alone.
            var flow = new GameObject(scene, "Flowing", root.transform);
            flow.AddComponent(new ModelRenderer { model = flowing, material = new Material(ShaderNames.Rippled) });
            flow.AddComponent(new UVAnimation { speed = look.flowSpeed });
        }
        var roads = root.AddComponent<NavRoads>();
        // Enemies walk only between the gates on the screen, and from gate to gate underground.
        roads.AddRoad([.. look.topWay]);
        roads.AddRoad([.. look.bottomWay]);
        roads.AddRoad([.. look.leftPassage]);
        roads.AddRoad([.. look.rightPassage]);

        // Writes the world position after parenting, so the points of the look are taken as world
        // coordinates and not as offsets from the root.
        GameObject Marker(string name, Vector3 at)
        {
            var marker = new GameObject(scene, name, root.transform);
            marker.transform.position = at;
            return marker;
        }

        // The look must list at least ten slots, or the assignments below run past the end of the
        // array. Indices 0 to 7 become Tower1 to Tower8; 8 and 9 become the bonus towers, though
        // their objects are named "Tower 9" and "Tower 10".
        var spots = look.slots.Select((at, i) => Marker($"Tower {i + 1}", at)).ToArray();
        // The first and last points of a way become its left and right markers, so ways must be
        // listed from left to right and must not be empty. A longRoad of 0 picks the top path and
        // any other value the bottom one. Explosion points keep X and Z of the road's first point
        // and replace the height.
        var data = root.AddComponent(new LevelData
        {
            PointLeftTop = Marker("LeftTop", look.topWay[0]),
            PointRightTop = Marker("RightTop", look.topWay[^1]),
            PointLeftBottom = Marker("LeftBottom", look.bottomWay[0]),
            PointRightBottom = Marker("RightBottom", look.bottomWay[^1]),
            longPath = look.longRoad == 0 ? LevelLongPath.TopLeftRight : LevelLongPath.BottomLeftRight,
            CoinsPoint = Marker("Coins", look.coinBox),
            TopExplosionPoint = Marker("TopExplosion", look.topRoad[0] with { Y = look.topExplosionY }),
            BottomExplosionPoint = Marker("BottomExplosion", look.bottomRoad[0] with { Y = look.bottomExplosionY }),
            levelNameTextKey = look.nameKey,
            coinsBoxController = CoinBox(scene, root.transform, look),
        });
        (data.Tower1, data.Tower2, data.Tower3, data.Tower4, data.Tower5) = (spots[0], spots[1], spots[2], spots[3], spots[4]);
        (data.Tower6, data.Tower7, data.Tower8, data.TowerBonus1, data.TowerBonus2) = (spots[5], spots[6], spots[7], spots[8], spots[9]);
        return data;
    }

    /// <summary>The level's coin box: a base, a lid on a hinge that the coins open, and the area over it.</summary>
    private static CoinsBoxController CoinBox(Scene scene, Transform level, LevelLook look)
    {
        var box = new GameObject(scene, "CoinBox", level);
        box.transform.position = look.coinBox;
        box.AddComponent(new ModelRenderer { model = look.coinBoxBase });
        var lid = new GameObject(scene, "Lid", box.transform);
        // Rotation turns about the lid object's own origin, so this offset decides where the hinge
        // lies.
        lid.transform.localPosition = look.coinBoxLidHinge;
        lid.AddComponent(new ModelRenderer { model = look.coinBoxLid });
        var area = new GameObject(scene, "OpenArea", box.transform);
        // Raised by half the height so that a centred volume starts at the box's origin: a height
        // of 2 puts the centre at 1 and spans 0 to 2.
        area.transform.localPosition = new Vector3(0, look.coinBoxOpenSize.Y / 2, 0);
        var opening = box.AddComponent(new TimelinePlayer { duration = LidTime });
        // Turns time into a clamped fraction of the angle: at 0.125 the lid stands at -35 degrees,
        // and from 0.25 on it stays at -70.
        opening.AddTrack(t => lid.transform.localRotation = Rotation.Euler(LidOpenAngle * Math.Clamp(t / LidTime, 0, 1), 0, 0));
        return box.AddComponent(new CoinsBoxController
        {
            playableDirector = opening,
            openBounds = area.AddComponent(new BoxVolume { isTrigger = true, size = look.coinBoxOpenSize }),
            topRotate = lid,
        });
    }
}
