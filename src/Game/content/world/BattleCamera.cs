using System.Numerics;
using Cindral.Engine.Rendering;
using Cindral.Engine.Scene;
using Cindral.Game.Effects;

namespace Cindral.Game.Content.World;

/// <summary>The main camera: above and behind the battlefield, tilted down so the roads fill the top of the screen; what is brightest glows.</summary>
public static class BattleCamera
{
    public static Camera Build(Scene scene) => Build(scene, new Vector3(0, 17, -13), new Vector3(0, 0, 1.5f));

    /// <summary>The scene's main camera at <paramref name="position"/>, looking at <paramref name="lookAt"/>.</summary>
    public static Camera Build(Scene scene, Vector3 position, Vector3 lookAt)
    {
        var cameraObject = new GameObject(scene, "Main Camera");
        cameraObject.transform.position = position;
        cameraObject.transform.LookAt(lookAt);
        var camera = cameraObject.AddComponent(new Camera { fieldOfView = 50, backgroundColor = Palette.Sky });
        // Only what is nearly white glows: flashes, explosions, rocket trails, lava.
        cameraObject.AddComponent(new Mbloom { threshold = 0.85f, intensity = 1.0f, blurSize = 1.5f });
        Camera.main = camera;
        return camera;
    }
}
