using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Cindral.Desktop.Rendering;
using Raylib_cs;

namespace Cindral.Baseline;

/// <summary>
/// The yardstick for the game's window: the same number of lit meshes and triangles, pictures
/// over the same area, texts and letters over the same area, drawn by raylib with nothing of the
/// game around them but its material; with the glow, through a plain bloom.
/// </summary>
public static class Program
{
    private static readonly Cindral.Engine.Graphics.Color Field = new(0.45f, 0.7f, 0.35f);

    public static int Main(string[] args)
    {
        var options = BaselineOptions.Parse(args);
        if (options is null || options.Help)
        {
            var help = options is not null;
            (help ? Console.Out : Console.Error).WriteLine(BaselineOptions.Usage);
            return help ? 0 : 2;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(options.Width, options.Height, "Cindral baseline");
        var meshes = Meshes(options);
        // The game's own lit material, so the yardstick shades every pixel as the game does.
        var material = new LitMaterial();
        var noLights = new SceneLights();
        var picture = Raylib.LoadTextureFromImage(Raylib.GenImageGradientRadial(64, 64, 0.2f, Color.Gold, Color.Blank));
        Raylib.SetTextureFilter(picture, TextureFilter.Bilinear);
        var pictureSide = options.Pictures == 0 ? 0 : MathF.Sqrt(options.PicturePixels / (float)options.Pictures);
        var text = new string('W', Math.Max(1, options.Letters / Math.Max(1, options.Texts)));
        var textSize = TextSize(text, options);
        var bloom = options.Glow ? new PlainBloom() : null;
        var camera = new Camera3D(new Vector3(0, 14, -12), new Vector3(0, 0, 2), Vector3.UnitY, 50, CameraProjection.Perspective);
        var times = new List<double>();
        var watch = Stopwatch.StartNew();
        for (var frame = 1; frame <= options.Frames && !Raylib.WindowShouldClose(); frame++)
        {
            var width = Raylib.GetScreenWidth();
            var height = Raylib.GetScreenHeight();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            bloom?.Begin(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            Raylib.DrawRectangleGradientV(0, 0, width, height, Color.SkyBlue, Color.DarkGreen);
            Raylib.BeginMode3D(camera);
            material.SetScene(new Vector3(-0.5f, 1f, 0.6f), camera.Position, noLights);
            for (var i = 0; i < meshes.Length; i++)
                material.Draw(meshes[i], Matrix4x4.Transpose(Matrix4x4.CreateTranslation(Spot(i, meshes.Length))), Field, null, 0);
            Raylib.EndMode3D();
            bloom?.End();
            var side = MathF.Min(pictureSide, MathF.Min(width, height));
            var across = (int)MathF.Max(1, width - side);
            var down = (int)MathF.Max(1, height - side);
            for (var i = 0; i < options.Pictures; i++)
                Raylib.DrawTexturePro(picture, new Rectangle(0, 0, picture.Width, picture.Height),
                    new Rectangle(i * 37 % across, i * 53 % down, side, side), Vector2.Zero, 0f, Color.White);
            for (var i = 0; i < options.Texts; i++)
                Raylib.DrawTextEx(Raylib.GetFontDefault(), text, new Vector2(20, 40 + i * 40 % Math.Max(1, height - 60)), textSize, textSize / 12, Color.White);
            if (frame == options.Frames && options.Screenshot is { } file) SaveScreenshot(file);
            Raylib.EndDrawing();
            times.Add(watch.Elapsed.TotalMilliseconds);
            watch.Restart();
            if (frame == 1) Console.WriteLine($"first frame drawn {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms after start");
        }
        Console.WriteLine(Summary(times));
        Console.WriteLine($"peak resident memory {Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024)} MiB");
        // Raylib's objects go before the window that owns their context.
        bloom?.Dispose();
        material.Dispose();
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>Spheres sharing the triangles out evenly, one mesh each, the first as large as a field.</summary>
    private static Mesh[] Meshes(BaselineOptions options)
    {
        var each = Math.Max(8, options.Triangles / Math.Max(1, options.Meshes));
        // A raylib sphere of r rings and s slices has about 2·r·s triangles; rings are three quarters of the slices.
        var slices = Math.Max(3, (int)MathF.Sqrt(each / 1.5f));
        var rings = Math.Max(2, slices * 3 / 4);
        var meshes = new Mesh[options.Meshes];
        for (var i = 0; i < meshes.Length; i++) meshes[i] = Raylib.GenMeshSphere(i == 0 ? 9f : 0.6f, rings, slices);
        return meshes;
    }

    private static void SaveScreenshot(string file)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        if (!Raylib.ExportImage(image, Path.GetFullPath(file))) Console.Error.WriteLine($"could not save the screenshot to {file}");
        Raylib.UnloadImage(image);
    }

    /// <summary>The size at which the texts' lines cover as many pixels as the game's did.</summary>
    private static float TextSize(string text, BaselineOptions options)
    {
        const float probe = 24;
        var width = Raylib.MeasureTextEx(Raylib.GetFontDefault(), text, probe, probe / 12).X;
        var area = options.Texts * width * probe;
        return area <= 0 || options.LetterPixels <= 0 ? probe : probe * MathF.Sqrt(options.LetterPixels / area);
    }

    private static Vector3 Spot(int index, int count)
    {
        if (index == 0) return new Vector3(0, -8.6f, 4);
        var columns = Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(count)));
        return new Vector3((index % columns - columns / 2f) * 1.6f, 0.6f, (index / columns) * 1.6f - 2);
    }

    private static string Summary(List<double> times)
    {
        var steady = times.Skip(Math.Min(10, times.Count / 4)).Order().ToList();
        if (steady.Count == 0) return "no frames";
        double At(double q) => steady[Math.Min(steady.Count - 1, (int)(q * steady.Count))];
        return string.Create(CultureInfo.InvariantCulture, $"frames: {steady.Count}, median {At(0.5):0.00} ms, 95th percentile {At(0.95):0.00} ms");
    }
}
