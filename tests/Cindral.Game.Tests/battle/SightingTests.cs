/*
 * Checks that a remembered Sighting gives the same answer as a new look. Shows with a ref Sighting
 * may reuse what that sighting holds, while Shows without one always judges afresh. Both tests
 * find a ground point the camera sees, fill a sighting from it, then change the view, the point or
 * the battlefield and ask again with the same sighting.
 */
using System.Numerics;
using Cindral.Engine.Rendering;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Battle;
using Cindral.Game.Content.World;

namespace Cindral.Game.Tests.Battle;

/// <summary>An enemy's last sighting stands only while neither it nor the view has changed in any way.</summary>
public sealed class SightingTests
{
    /// <summary>
    /// Each entry pairs a description, used as the failure message, with a change that must hide
    /// the point. A new property of the camera that affects the view needs an entry here.
    /// </summary>
    public static TheoryData<string, Action<Camera>> ViewChanges => new()
    {
        { "the camera turned away", camera => camera.transform.LookAt(new Vector3(0, 17, -40)) },
        { "the camera moved aside", camera => camera.transform.position += new Vector3(40, 0, 0) },
        { "the camera's holder moved aside", camera => camera.transform.parent!.position += new Vector3(40, 0, 0) },
        { "the view narrowed", camera => camera.fieldOfView = 10 },
        { "the view beginning beyond the point", camera => camera.nearClipPlane = 1000 },
    };

    [Theory]
    [MemberData(nameof(ViewChanges))]
    public void A_point_seen_before_the_view_changed_is_looked_at_again(string change, Action<Camera> changeView)
    {
        var game = new GameFixture(TuningSamples.Small());
        var camera = BattleCamera.Build(game.Host.Scene);
        // The parent lets one case move the camera in the world while its own local position stays
        // the same.
        camera.transform.SetParent(new GameObject(game.Host.Scene, "Holder").transform);
        var battlefield = new VisibleBattlefield(camera, Canvas.ScreenRect);
        var ray = camera.ScreenPointToRay(new Vector2(540, 700));
        // Finds where the ray meets the ground, y = 0: from height 20 with a direction of -0.8 in
        // y, the distance is 20 / 0.8 = 25. The ray must point downwards.
        var ground = ray.GetPoint(-ray.origin.Y / ray.direction.Y);
        var sighting = default(Sighting);
        Assert.True(battlefield.Shows(ground, ref sighting));
        // The first call fills the sighting; the second one can answer from it.
        Assert.True(battlefield.Shows(ground, ref sighting));

        changeView(camera);

        // The look without a sighting comes first, to prove that the change really hides the
        // point. Only then does a true from the next line mean a stale sighting.
        Assert.False(battlefield.Shows(ground), change);
        Assert.False(battlefield.Shows(ground, ref sighting), change);
    }

    [Fact]
    public void A_sighting_of_one_point_does_not_answer_for_another_or_for_another_battlefield()
    {
        var game = new GameFixture(TuningSamples.Small());
        var camera = BattleCamera.Build(game.Host.Scene);
        var open = new VisibleBattlefield(camera, Canvas.ScreenRect);
        // The camera is the same, and only the screen area is cut to a corner of one by one, so
        // the camera's state alone cannot tell the two battlefields apart.
        var closed = new VisibleBattlefield(camera, new Rect(0, 0, 1, 1));
        var ray = camera.ScreenPointToRay(new Vector2(540, 700));
        var ground = ray.GetPoint(-ray.origin.Y / ray.direction.Y);
        var sighting = default(Sighting);
        Assert.True(open.Shows(ground, ref sighting));

        Assert.False(open.Shows(ground + new Vector3(100, 0, 0), ref sighting));
        // Filled again by the open battlefield, so the closed one is handed a fresh positive
        // sighting of this very point.
        Assert.True(open.Shows(ground, ref sighting));
        Assert.False(closed.Shows(ground, ref sighting));
    }
}
