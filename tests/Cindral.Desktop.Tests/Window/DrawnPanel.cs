using System.Numerics;
using Cindral.Desktop.Rendering;
using Cindral.Desktop.Window;
using Cindral.Engine.Input;
using Cindral.Engine.UI;
using Cindral.Game.Platform;
using Raylib_cs;

namespace Cindral.Desktop.Tests.Window;

/// <summary>A game's panel played by keys and drawn in this process's window, for a look at its pixels and its texts' room.</summary>
internal static class DrawnPanel
{
    /// <summary>The colour of lit volumes, chart lines and the main buttons.</summary>
    public static readonly Raylib_cs.Color Mint = Cindral.Game.Content.Palette.Mint.ToRaylib();

    /// <summary>A 540 × 960 window with a game in it, opened by <paramref name="open"/> to measure its texts with the window's font.</summary>
    public static void InWindow(string title, Func<ITextMeasurer, GameSession> open, Action<GameSession, SceneRenderer, Letterbox> look)
    {
        Raylib.SetTraceLogLevel(GameRunner.TraceLevel);
        Raylib.InitWindow(540, 960, title);
        try
        {
            using var fonts = FontLibrary.Rasterise(null).Upload();
            using var renderer = new SceneRenderer(fonts);
            using var session = open(new RaylibTextMeasurer(fonts));
            look(session, renderer, Letterbox.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>Frames of play with the pointer away from the window, the first pressing <paramref name="key"/>.</summary>
    public static void Step(GameSession session, int frames, Key key = Key.None)
    {
        var input = new InputFrame { PointerInside = false };
        if (key != Key.None) input.KeysPressed.Add(key);
        session.Step(1f / 60, input);
        for (var i = 1; i < frames; i++) session.Step(1f / 60, new InputFrame { PointerInside = false });
    }

    /// <summary>One frame drawn, read back; the picture cache paints a picture from its second frame on.</summary>
    public static Raylib_cs.Image Draw(GameSession session, SceneRenderer renderer, Letterbox box)
    {
        Raylib.BeginDrawing();
        renderer.Draw(session.Host.Scene, box);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        return image;
    }

    /// <summary>The labels of a panel that show, on one line.</summary>
    public static IEnumerable<Label> Labels(Cindral.Engine.Scene.Transform panel)
    {
        var labels = new List<Label>();
        panel.gameObject.GetComponentsInChildren(labels);
        return labels.Where(l => l.text.Length > 0 && !l.wrap);
    }

    public static void Fits(Label label)
    {
        var room = label.GetComponent<RectTransform>()!.rect.width;
        Assert.True(label.preferredWidth <= room, $"\"{label.text}\" needs {label.preferredWidth:0} of {room:0} in {label.gameObject.name}");
    }

    /// <summary>How many pixels between two corners are near <paramref name="colour"/>.</summary>
    public static int Count(Raylib_cs.Image image, Vector2 from, Vector2 to, Raylib_cs.Color colour)
    {
        var count = 0;
        for (var y = (int)from.Y; y < (int)to.Y; y++)
        for (var x = (int)from.X; x < (int)to.X; x++)
        {
            var c = Raylib.GetImageColor(image, x, y);
            if (Math.Abs(c.R - colour.R) + Math.Abs(c.G - colour.G) + Math.Abs(c.B - colour.B) < 40) count++;
        }
        return count;
    }
}
