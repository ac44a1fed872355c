using System.Numerics;
using System.Text;
using Cindral.Desktop.Rendering;
using Raylib_cs;

namespace Cindral.Desktop.Window;

/// <summary>
/// A small window of its own that tells the player why the game stopped, with a Close button:
/// a game started from the desktop menu has nobody reading its standard error. Enter, Escape
/// and the window's close button close it too.
/// </summary>
internal static class MessageWindow
{
    private const int Width = 560;
    private const int Margin = 28;
    private const int TitleSize = 26;
    private const int TextSize = 19;
    private const int DetailSize = 15;
    private const int Gap = 14;
    private const int ButtonWidth = 140;
    private const int ButtonHeight = 44;
    private const float Spacing = 0f;

    private static readonly Color Background = new(18, 20, 31, 255);
    private static readonly Color TitleColor = new(255, 196, 92, 255);
    private static readonly Color TextColor = new(232, 234, 242, 255);
    private static readonly Color DetailColor = new(150, 156, 178, 255);
    private static readonly Color ButtonColor = new(64, 120, 230, 255);
    private static readonly Color ButtonHover = new(92, 146, 250, 255);

    /// <summary>
    /// Shows the notice until the player closes it, or for <paramref name="frames"/> frames (then
    /// saving the last to <paramref name="screenshot"/>), as the game's own window would.
    /// </summary>
    /// <param name="notice">The notice in Russian (true) or English; Russian only when a font with its letters is found.</param>
    public static void Show(Func<bool, FailureNotice> notice, bool russian, int? frames, string? screenshot)
    {
        Raylib.SetConfigFlags(WindowKeeper.HighDpi | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(Width, 200, "Cindral");
        if (!Raylib.IsWindowReady()) return;
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(30);
        // Laid out in points, drawn at the desktop's scale in the window's real pixels.
        var scale = WindowKeeper.DesktopScale;
        // Drawn at the screen's real pixels, however they are reached.
        var font = LoadFont(out var hasCyrillic, notice(true).Letters() + notice(false).Letters(), Math.Max(1f, Raylib.GetWindowScaleDPI().X));
        var shown = notice(russian && hasCyrillic);
        var title = Wrap(font, shown.Title, TitleSize);
        var text = Wrap(font, shown.Text, TextSize);
        var detail = Wrap(font, shown.Detail, DetailSize);
        var height = Margin + Lines(title, TitleSize) + Gap + Lines(text, TextSize) + Gap + Lines(detail, DetailSize) + Gap * 2 + ButtonHeight + Margin;
        Raylib.SetWindowSize((int)(Width * scale), (int)(height * scale));
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        var button = new Rectangle(Width - Margin - ButtonWidth, height - Margin - ButtonHeight, ButtonWidth, ButtonHeight);
        for (var frame = 1; !Raylib.WindowShouldClose(); frame++)
        {
            var over = Raylib.CheckCollisionPointRec(Raylib.GetMousePosition() / scale, button);
            if ((over && Raylib.IsMouseButtonReleased(MouseButton.Left)) || Raylib.IsKeyPressed(KeyboardKey.Enter)
                || Raylib.IsKeyPressed(KeyboardKey.KpEnter) || Raylib.IsKeyPressed(KeyboardKey.Escape)) break;
            Raylib.BeginDrawing();
            Rlgl.Scalef(scale, scale, 1f);
            Raylib.ClearBackground(Background);
            var y = (float)Margin;
            y = Draw(font, title, TitleSize, TitleColor, y) + Gap;
            y = Draw(font, text, TextSize, TextColor, y) + Gap;
            Draw(font, detail, DetailSize, DetailColor, y);
            Raylib.DrawRectangleRounded(button, 0.3f, 8, over ? ButtonHover : ButtonColor);
            var label = Raylib.MeasureTextEx(font, shown.Close, TextSize, Spacing);
            Raylib.DrawTextEx(font, shown.Close, new Vector2(button.X + (button.Width - label.X) / 2, button.Y + (button.Height - label.Y) / 2), TextSize, Spacing, Color.White);
            var last = frames is { } total && frame >= total;
            if (last && screenshot is not null) GameRunner.SaveScreenshot(screenshot);
            Raylib.EndDrawing();
            if (last) break;
        }
        if (font.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(font);
        Raylib.CloseWindow();
    }

    /// <summary>
    /// The system's font with the Latin and Russian letters and whatever else the notice writes (a
    /// path may hold any), drawn at the screen's real pixel size; else the window library's own.
    /// The whole alphabets keep the atlas the library packs them into large enough for every letter.
    /// </summary>
    private static Font LoadFont(out bool hasCyrillic, string letters, float scale)
    {
        var alphabets = Enumerable.Range(' ', '~' - ' ' + 1).Concat(Enumerable.Range('А', 'я' - 'А' + 1)).Concat(['Ё', 'ё', '«', '»', '—']);
        var codepoints = alphabets.Concat(letters.EnumerateRunes().Select(rune => rune.Value)).Distinct().ToArray();
        foreach (var candidate in SystemFonts.Find())
        {
            var font = Raylib.LoadFontEx(candidate.Regular, (int)MathF.Ceiling(TitleSize * scale), codepoints, codepoints.Length);
            if (font.Texture.Id == 0 || font.Texture.Id == Raylib.GetFontDefault().Texture.Id) continue;
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            hasCyrillic = true;
            return font;
        }
        hasCyrillic = false;
        return Raylib.GetFontDefault();
    }

    private static float Lines(List<string> lines, int size) => lines.Count * size * 1.25f;

    private static float Draw(Font font, List<string> lines, int size, Color color, float y)
    {
        foreach (var line in lines)
        {
            Raylib.DrawTextEx(font, line, new Vector2(Margin, y), size, Spacing, color);
            y += size * 1.25f;
        }
        return y;
    }

    /// <summary>Breaks the text into lines that fit between the margins, at spaces, or inside a word too long for a line (a path).</summary>
    private static List<string> Wrap(Font font, string text, int size)
    {
        var lines = new List<string>();
        var line = new StringBuilder();
        bool Fits(string candidate) => Raylib.MeasureTextEx(font, candidate, size, Spacing).X <= Width - 2 * Margin;
        foreach (var word in text.Split(' '))
        {
            var joined = line.Length == 0 ? word : line + " " + word;
            if (Fits(joined))
            {
                line.Clear().Append(joined);
                continue;
            }
            if (line.Length > 0) lines.Add(line.ToString());
            line.Clear();
            foreach (var letter in word)
            {
                if (!Fits(line.ToString() + letter))
                {
                    lines.Add(line.ToString());
                    line.Clear();
                }
                line.Append(letter);
            }
        }
        if (line.Length > 0) lines.Add(line.ToString());
        return lines;
    }
}
