using Cindral.Engine.Input;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Effects;
using Cindral.Game.Locale;

namespace Cindral.Game.Services;

/// <summary>
/// The keys that work on the screen as it stands, found the way a key goes: front to back past
/// the key handlers, each key told by the first that would take it; then the keys the whole game
/// has (this list, the frame rate where it is counted, full screen).
/// </summary>
public static class ScreenKeys
{
    private enum Rank { Default, Back, Choose, PressChosen, Slide, Space, Letter, Digits }

    public static List<KeyRow> Of(Scene scene)
    {
        var route = new List<IKeyHandler>();
        scene.Events.KeyRoute(route);
        var told = new HashSet<Key>();
        var rows = new List<(Rank rank, Key key, KeyRow row)>();
        void Tell(Key key, string text)
        {
            if (text.Length > 0 && told.Add(key)) rows.Add((RankOf(key), key, new KeyRow([KeyNames.Of(key)], text)));
        }

        foreach (var handler in route)
        {
            switch (handler)
            {
                case Button { shortcut: not Key.None } button when scene.Events.IsReachable(button):
                    Tell(button.shortcut, Caption(button) is { Length: > 0 } caption ? caption : button.shortcut == Key.Escape ? ExtraTexts.CloseScreen : "");
                    break;
                case Slider { canFocus: true }:
                    if (told.Add(Key.Left)) rows.Add((Rank.Slide, Key.Left, new KeyRow([KeyNames.Of(Key.Left), KeyNames.Of(Key.Right)], ExtraTexts.MoveSlider)));
                    break;
                case InputField:
                    if (told.Add(Key.D0)) rows.Add((Rank.Digits, Key.D0, new KeyRow(["0–9"], ExtraTexts.TypeNumber)));
                    break;
                case Dialog { enableEscape: true }:
                    Tell(Key.Escape, ExtraTexts.CloseScreen);
                    break;
                case QuitOnBackKey:
                    Tell(Key.Escape, ExtraTexts.AskToQuit);
                    break;
                case ModalPanel panel:
                    if (panel.defaultButton is { } chosen) Tell(Key.Enter, Caption(chosen));
                    if (panel.FocusOrder().Count == 0) break;
                    rows.Add((Rank.Choose, Key.Tab, new KeyRow([KeyNames.Of(Key.Tab), KeyNames.Of(Key.Shift) + "+" + KeyNames.Of(Key.Tab)], ExtraTexts.ChooseButton)));
                    rows.Add((Rank.PressChosen, Key.Enter, new KeyRow([KeyNames.Of(Key.Enter), KeyNames.Of(Key.Space)], ExtraTexts.PressChosen)));
                    break;
            }
        }

        var list = rows.OrderBy(r => r.rank).ThenBy(r => r.key).Select(r => r.row).ToList();
        list.Add(new KeyRow([KeyNames.Of(Key.F1), KeyNames.Of(Key.Question)], ExtraTexts.KeysList));
        if (FpsCounter.instance is not null) list.Add(new KeyRow([KeyNames.Of(Key.F3)], ExtraTexts.FrameRate));
        list.Add(new KeyRow([KeyNames.Of(Key.F11)], ExtraTexts.FullScreen));
        return list;
    }

    private static Rank RankOf(Key key) => key switch
    {
        Key.Enter => Rank.Default,
        Key.Escape => Rank.Back,
        Key.Space => Rank.Space,
        >= Key.D0 and <= Key.D9 => Rank.Digits,
        _ => Rank.Letter,
    };

    /// <summary>What a button says it does: its hover hint, else the text on it, in sentence case where it shouts.</summary>
    private static string Caption(Button button)
    {
        var text = button.tooltip;
        if (text.Length == 0 && button.GetComponentInChildren<Label>() is { } label) text = label.text;
        return Calm(text.Trim());
    }

    /// <summary>"SUMMON BOSS" reads as "Summon boss" in a list; short words such as "OK" stay as they are.</summary>
    private static string Calm(string text)
    {
        if (text.Count(char.IsLetter) < 4 || text.Any(char.IsLower)) return text;
        var lower = text.ToLowerInvariant();
        return char.ToUpperInvariant(lower[0]) + lower[1..];
    }
}
