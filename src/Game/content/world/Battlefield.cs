/*
 * Creates the main camera and a meadow made of simple shapes, then returns the camera. GroundModel
 * gathers the ground, roads, trees and rocks into a single model, so one renderer on one object
 * draws them.
 */
using System.Numerics;
using Cindral.Engine.Graphics;
using Cindral.Engine.Rendering;
using Cindral.Engine.Scene;

namespace Cindral.Game.Content.World;

/// <summary>The ground under the sky where the battle is fought, seen by the main camera from above and behind.</summary>
public static class Battlefield
{
    public static Camera Build(Scene scene)
    {
        var cameraObject = new GameObject(scene, "Main Camera");
        cameraObject.transform.position = new Vector3(0, 17, -13);
        // LookAt needs the final position, so it comes after the move; the view tilts down by
        // about 50 degrees.
        cameraObject.transform.LookAt(new Vector3(0, 0, 1.5f));
        var camera = cameraObject.AddComponent(new Camera { fieldOfView = 50, backgroundColor = Palette.Sky });
        // BattleCamera.Build assigns this too, so the builder that runs last decides the main
        // camera.
        Camera.main = camera;

        var ground = new GameObject(scene, "Ground");
        ground.AddComponent(new ModelRenderer { model = GroundModel() });
        return camera;
    }

    private static Model GroundModel()
    {
        // The ground cube is 1 thick and centred at -0.5, which puts its surface at height 0. The
        // roads' tops lie at 0.045, just high enough not to share a plane with the grass.
        var parts = new List<ModelPart>
        {
            new(Primitive.Cube, new Vector3(0, -0.5f, 6), new Vector3(40, 1, 30), Palette.Grass),
            new(Primitive.Cube, new Vector3(0, 0.02f, 9), new Vector3(22, 0.05f, 1.6f), Palette.Dirt),
            new(Primitive.Cube, new Vector3(0, 0.02f, 3), new Vector3(22, 0.05f, 1.6f), Palette.Dirt),
        };
        // Each spot is x and depth z, not height; all six keep their crowns, 0.9 in radius, off
        // the roads at z 3 and 9.
        var trees = new[] { new Vector2(-8, 12), new Vector2(-5.5f, 13.5f), new Vector2(6, 12.5f), new Vector2(8.5f, 6), new Vector2(-9, 6.5f), new Vector2(3, 14) };
        foreach (var spot in trees)
        {
            parts.Add(new ModelPart(Primitive.Cylinder, new Vector3(spot.X, 0.5f, spot.Y), new Vector3(0.35f, 1f, 0.35f), Palette.Hex("#7A5230")));
            // The crown spans heights 0.7 to 3.1 and so overlaps the top of the trunk, which ends
            // at 1.
            parts.Add(new ModelPart(Primitive.Cone, new Vector3(spot.X, 1.9f, spot.Y), new Vector3(1.8f, 2.4f, 1.8f), Palette.GrassDeep));
        }
        // Both rocks are centred lower than half their height, so they look partly buried.
        parts.Add(new ModelPart(Primitive.Sphere, new Vector3(-3, 0.2f, 6), new Vector3(1.2f, 0.7f, 1f), new Color(0.55f, 0.56f, 0.6f)));
        parts.Add(new ModelPart(Primitive.Sphere, new Vector3(5, 0.2f, 0.5f), new Vector3(0.9f, 0.6f, 0.8f), new Color(0.5f, 0.5f, 0.55f)));
        return new Model("meadow", parts);
    }
}
