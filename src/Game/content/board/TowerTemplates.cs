/*
 * Builds the board towers, one template for each entry of the tuning record, so the template at
 * index 0 is level 1. A tower's root holds the tag, the Plane, its touch volume and the Animator,
 * while the picture, refusal flash and merge shine are children that can change on their own.
 * Motion supplies the animations and needs the picture and shine to exist already. Without a
 * battlefield the shooting function is null, and so is the Plane's flyPlanePrefab.
 */
using System.Numerics;
using Cindral.Engine.Animation;
using Cindral.Engine.Physics;
using Cindral.Engine.Rendering;
using Cindral.Engine.Scene;
using Cindral.Engine.Tweening;
using Cindral.Game.Board;
using Cindral.Game.Content.Art;
using Cindral.Game.Economy;

using Plane = Cindral.Game.Board.Plane;

namespace Cindral.Game.Content.Board;

/// <summary>One board tower template per tower level of the tuning record, each wearing its level's picture.</summary>
public static class TowerTemplates
{
    private const float MergeShineTime = 0.5f;
    /// <summary>
    /// Over this time the picture grows from nothing, overshoots its full size slightly through
    /// Ease.OutBack and settles at exactly 1.
    /// </summary>
    private const float GrowInTime = 0.35f;

    /// <param name="shooting">The shooting copy of a level, when the scene has a battlefield.</param>
    public static Template[] Build(Scene scene, Parameters parameters, Func<int, Template>? shooting = null) =>
        [.. Enumerable.Range(1, parameters.towerParams.Length).Select(level => Tower(scene, level, parameters.towerParams[level - 1], shooting?.Invoke(level)))];

    private static Template Tower(Scene scene, int level, TowerParams tuning, Template? shooting) => new(scene, $"Tower {level}", s =>
    {
        var root = new GameObject(s, $"Tower {level}") { tag = Cindral.Game.Board.ParkingPlace.PlaneTag };
        // Kept on a child so that growing it in does not shrink the touch volume on the root.
        var picture = new GameObject(s, "Tower", root.transform);
        var sprite = picture.AddComponent(new SpriteRenderer { sprite = TowerArt.Board(level), size = new Vector2(1.5f, 1.5f), sortingOrder = Plane.NormalOrder });
        // Drawn one step above the tower and the shine one step below. Both start disabled, so a
        // new tower shows its picture alone.
        var flash = new GameObject(s, "Flash", root.transform)
            .AddComponent(new SpriteRenderer { sprite = BoardArt.RefusedFlash(), size = new Vector2(1.6f, 1.6f), sortingOrder = Plane.NormalOrder + 1, enabled = false });
        var shine = new GameObject(s, "Shine", root.transform)
            .AddComponent(new SpriteRenderer { sprite = BoardArt.Shine(), size = new Vector2(2.4f, 2.4f), sortingOrder = Plane.NormalOrder - 1, enabled = false });

        // The touch volume is created inside this initialiser and ends up on the same root; at 1.4
        // it is slightly smaller than the 1.5 picture.
        root.AddComponent(new Plane
        {
            level = level,
            earnings = tuning.earnings,
            speed = 2.5f,
            tower = picture,
            towerSprite = sprite,
            flyPlanePrefab = shooting,
            boxCollider = root.AddComponent(new BoxVolume { size = new Vector3(1.4f, 1.4f, 0.3f) }),
        });
        root.AddComponent(new DropFlash { glow = flash });
        root.AddComponent(new Animator { controller = Motion(picture.transform, shine) });
        return root;
    });

    /// <summary>"Merge" flares a shine where the two towers meet; "MergeDone" grows the new tower in.</summary>
    private static AnimatorController Motion(Transform picture, SpriteRenderer shine) => new AnimatorController("Idle")
        .State(new AnimatorState("Idle"))
        .State(new AnimatorState("Merge", MergeShineTime, (_, t) =>
        {
            // Switches the shine on while the state runs and off at its last step, when the alpha
            // has also reached 0. Meanwhile it grows from 0.4 to 1.6 of its size.
            shine.enabled = t < 1;
            shine.transform.localScale = Vector3.One * (0.4f + 1.2f * Ease.OutCubic(t));
            shine.color = shine.color.WithAlpha(1 - t);
        }, next: "Idle"))
        .State(new AnimatorState("MergeDone", GrowInTime, (_, t) => picture.localScale = Vector3.One * Ease.OutBack(t), next: "Idle"));
}
