using System.Numerics;
using Cindral.Engine.Rendering;
using Cindral.Engine.Scene;

namespace Cindral.Game.Content.World;

/// <summary>The main camera: above and behind the battlefield, tilted down so the roads fill the top of the screen.</summary>
public static class BattleCamera
{
    public static Camera Build(Scene scene)
    {
        var cameraObject = new GameObject(scene, "Main Camera");
        cameraObject.transform.position = new Vector3(0, 17, -13);
        cameraObject.transform.LookAt(new Vector3(0, 0, 1.5f));
        var camera = cameraObject.AddComponent(new Camera { fieldOfView = 50, backgroundColor = Palette.Sky });
        Camera.main = camera;
        return camera;
    }
}
