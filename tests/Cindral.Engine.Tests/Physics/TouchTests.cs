/*
 * Checks ray casts against box volumes, and how pointer input becomes touch calls on the object
 * under the pointer. The constructor puts a main camera in an entered host, Box places a volume
 * with a recording Touchable in front of it, and the tests then either cast rays directly or step
 * the host with made-up input frames. The touch tests read the order of calls from the Touchable's
 * Log.
 */
using System.Numerics;
using Cindral.Engine.Hosting;
using Cindral.Engine.Input;
using Cindral.Engine.Physics;
using Cindral.Engine.Rendering;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;

namespace Cindral.Engine.Tests.Physics;

public class TouchTests
{
    private sealed class Touchable : Behaviour, ITouchDownHandler, ITouchDragHandler, ITouchUpHandler
    {
        public List<string> Log { get; } = [];
        public void OnTouchDown() => Log.Add("down");
        public void OnTouchDrag() => Log.Add("drag");
        public void OnTouchUp() => Log.Add("up");
    }

    private readonly GameHost _host = TestHost.Entered();
    private readonly Camera _camera;

    public TouchTests()
    {
        var cameraObject = new GameObject(_host.Scene, "camera");
        _camera = cameraObject.AddComponent<Camera>();
        Camera.main = _camera;
    }

    /// <summary>
    /// The volume goes on before the Touchable, and both sit on the same object, so a hit on the
    /// volume can be matched to the Touchable's gameObject. The size is left at its default, and a
    /// test that needs another shape sets it afterwards.
    /// </summary>
    private Touchable Box(string name, Vector3 at, bool trigger = false)
    {
        var go = new GameObject(_host.Scene, name);
        go.transform.position = at;
        go.AddComponent(new BoxVolume { isTrigger = trigger });
        return go.AddComponent<Touchable>();
    }

    private void Frame(Vector2 at, bool held)
    {
        var frame = new InputFrame { PointerPosition = at, PointerHeld = held };
        _host.Step(0.02f, frame);
    }

    [Fact]
    public void A_ray_hits_the_nearest_solid_box_and_passes_through_triggers()
    {
        Box("far", new Vector3(0, 0, 10));
        var near = Box("near", new Vector3(0, 0, 5));
        Box("trigger", new Vector3(0, 0, 3), trigger: true);

        Assert.True(_host.Scene.Volumes.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit));
        Assert.Same(near.gameObject, hit.volume.gameObject);
        // The box centred at z = 5 is hit at 4.5, its near face, so the distance is measured to
        // the surface and the default box is one unit deep.
        Assert.Equal(4.5f, hit.distance, 3);
        Assert.False(_host.Scene.Volumes.Raycast(new Ray(Vector3.Zero, Vector3.UnitX), out _));
    }

    [Fact]
    public void A_turned_box_is_hit_where_it_really_is()
    {
        var box = Box("plank", new Vector3(0, 0, 5));
        box.GetComponent<BoxVolume>()!.size = new Vector3(4, 0.2f, 0.2f);
        // The quarter turn about z stands the 4-unit length upright: the plank now reaches from y
        // = -2 to 2 but just 0.1 to each side in x. A ray at y = 1.5 therefore hits and one at x =
        // 1.5 misses, the reverse of an unturned box.
        box.transform.rotation = Rotation.Euler(0, 0, 90);

        Assert.True(_host.Scene.Volumes.Raycast(new Ray(new Vector3(0, 1.5f, 0), Vector3.UnitZ), out _));
        Assert.False(_host.Scene.Volumes.Raycast(new Ray(new Vector3(1.5f, 0, 0), Vector3.UnitZ), out _));
    }

    [Fact]
    public void A_tap_within_one_frame_touches_the_object_down_and_up()
    {
        var box = Box("tower", new Vector3(0, 0, 8));

        // PointerHeld is left unset, so the tap flag alone must yield both calls within this
        // single step.
        _host.Step(0.02f, new InputFrame { PointerPosition = new Vector2(Canvas.ReferenceWidth / 2, Canvas.ReferenceHeight / 2), PointerTapped = true });

        Assert.Equal(["down", "up"], box.Log);
    }

    [Fact]
    public void A_press_no_ui_takes_goes_to_the_touched_object_until_the_finger_lifts()
    {
        var box = Box("tower", new Vector3(0, 0, 8));
        var centre = new Vector2(Canvas.ReferenceWidth / 2, Canvas.ReferenceHeight / 2);

        Frame(centre, held: true);
        // The pointer moves 300 units while held, yet the drag must still reach the object that
        // took the press.
        Frame(centre + new Vector2(300, 0), held: true);
        Frame(centre + new Vector2(300, 0), held: false);

        Assert.Equal(["down", "drag", "up"], box.Log);
    }

    [Fact]
    public void A_ui_element_over_the_object_takes_the_press()
    {
        var box = Box("tower", new Vector3(0, 0, 8));
        var canvas = new GameObject(_host.Scene, "ui");
        canvas.AddComponent<Canvas>();
        // Stretching the image over the canvas puts it under the pointer at the centre, in front
        // of a box that the same press reaches in the tests above.
        canvas.AddComponent<RectTransform>().Stretch();
        canvas.AddComponent<Image>();
        var centre = new Vector2(Canvas.ReferenceWidth / 2, Canvas.ReferenceHeight / 2);

        Frame(centre, held: true);
        Frame(centre, held: false);

        Assert.Empty(box.Log);
    }
}
