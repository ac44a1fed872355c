using System.Numerics;
using Cindral.Engine.Audio;
using Cindral.Engine.Graphics;
using Cindral.Engine.Rendering;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Board;
using Cindral.Game.Core;
using Cindral.Game.Platform;
using Plane = Cindral.Game.Board.Plane;

namespace Cindral.Game.Tests.Board;

/// <summary>A board grown by level-up bonuses past five columns still fits its frame, and a drop lands on the place under the finger.</summary>
public sealed class WideBoardTests : IDisposable
{
    private const float CanvasWidth = 1080;

    private readonly string _folder = Directory.CreateTempSubdirectory("cindral-wide").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(13)]
    [InlineData(16)]
    [InlineData(18)]
    [InlineData(21)]
    public void Every_tower_of_the_widest_row_is_drawn_inside_the_frame_and_the_window(int places)
    {
        using var session = Open(places);
        var home = HomeController.Instance!;
        var board = home.parkingManager!;
        var top = home.planePrefabs.Length;
        foreach (var place in board.places) home.SpawnAPlane(top - 1, place, false);
        session.Step(0.02f);

        var frame = Drawn(board.transform.Find("Backdrop")!.gameObject.GetComponent<SpriteRenderer>()!);
        foreach (var place in board.places)
        {
            var tower = place.GetPlane()!.towerSprite!;
            var (left, right) = Reach(tower);
            Assert.True(left >= MathF.Max(frame.x, 0) - 0.5f, $"place {place.GetPlaceIndex()} of {places}: the tower's left edge {left} is past {frame.x}");
            Assert.True(right <= MathF.Min(frame.xMax, CanvasWidth) + 0.5f, $"place {place.GetPlaceIndex()} of {places}: the tower's right edge {right} is past {frame.xMax}");
        }
    }

    [Fact]
    public void A_tower_dropped_near_the_edge_of_each_place_lands_there_and_merges_with_its_equal()
    {
        using var session = Open(18);
        var home = HomeController.Instance!;
        var board = home.parkingManager!;
        var finger = new Finger(session.Host);
        var tower = home.SpawnAPlane(0, board.places[0], false)!;
        session.Step(0.02f);

        // From each place to the next, let go well inside the next one's tile but towards the
        // place before it, where a board drawn smaller than its drop test would take the wrong one.
        for (var i = 1; i < board.places.Count; i++)
        {
            var target = board.places[i];
            var toward = board.places[i - 1].transform.position - target.transform.position;
            var edge = target.transform.position + Vector3.Normalize(toward) * 0.4f;
            finger.Drag(OnScreen(tower.transform.position), OnScreen(edge));
            Assert.Same(target, tower.parkingPlace);
            Assert.Same(tower, target.GetPlane());
        }

        var equal = home.SpawnAPlane(0, board.places[0], false)!;
        session.Step(0.02f);
        finger.Drag(OnScreen(equal.transform.position), OnScreen(tower.transform.position));
        for (var i = 0; i < 40; i++) session.Step(0.02f);
        Assert.Equal(2, board.places[^1].GetPlane()?.level);
        Assert.True(board.places[0].IsEmpty());
    }

    /// <summary>The game with its board grown to <paramref name="places"/> places, as level-up bonuses grow it.</summary>
    private GameSession Open(int places)
    {
        var session = HeadlessMachine.Open(new GameSessionOptions(_folder) { Seed = 5, Audio = new SilentAudioDevice() });
        for (var i = 0; i < 5; i++) session.Step(0.02f);
        var board = HomeController.Instance!.parkingManager!;
        while (board.places.Count < places)
        {
            board.SpawnNewPlace();
            board.UpdatePlacePosition();
        }
        session.Step(0.02f);
        return session;
    }

    private static Vector2 OnScreen(Vector3 world)
    {
        var screen = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>Where a picture is drawn on the canvas, from its size and the pixels a unit spans at its depth.</summary>
    private static Rect Drawn(SpriteRenderer renderer)
    {
        var camera = Camera.main!;
        var screen = camera.WorldToScreenPoint(renderer.transform.position);
        var scale = renderer.transform.lossyScale;
        var size = renderer.size * new Vector2(scale.X, scale.Y) * camera.PixelsPerUnitAt(screen.Z);
        return new Rect(screen.X - size.X / 2, screen.Y - size.Y / 2, size.X, size.Y);
    }

    /// <summary>The leftmost and rightmost canvas columns the picture's shapes paint, its level badge among them.</summary>
    private static (float left, float right) Reach(SpriteRenderer renderer)
    {
        var sprite = renderer.sprite!;
        var (low, high) = (float.MaxValue, float.MinValue);
        foreach (var shape in sprite.shapes)
        {
            var (from, to) = shape switch
            {
                RoundedBox box => (box.x - box.outlineWidth / 2, box.x + box.width + box.outlineWidth / 2),
                Ellipse e => (e.cx - e.rx - e.outlineWidth / 2, e.cx + e.rx + e.outlineWidth / 2),
                Polygon p => (p.points.Min(q => q.X), p.points.Max(q => q.X)),
                Line l => (MathF.Min(l.from.X, l.to.X) - l.width / 2, MathF.Max(l.from.X, l.to.X) + l.width / 2),
                Arc a => (a.cx - a.outerRadius, a.cx + a.outerRadius),
                _ => (float.MaxValue, float.MinValue), // a caption sits on its badge
            };
            (low, high) = (MathF.Min(low, from), MathF.Max(high, to));
        }
        var drawn = Drawn(renderer);
        return (drawn.x + low / sprite.width * drawn.width, drawn.x + high / sprite.width * drawn.width);
    }
}
