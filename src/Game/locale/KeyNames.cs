using Cindral.Engine.Input;

namespace Cindral.Game.Locale;

/// <summary>How a key is written on a key cap: its legend, or a word in the player's language where the cap has none.</summary>
public static class KeyNames
{
    private static readonly string[] Legends = Build();

    public static string Of(Key key) => key switch
    {
        Key.Space => ExtraTexts.SpaceKey,
        _ when (int)key >= 0 && (int)key < Legends.Length => Legends[(int)key],
        _ => key.ToString(),
    };

    private static string[] Build()
    {
        var keys = Enum.GetValues<Key>();
        var names = new string[keys.Max(k => (int)k) + 1];
        foreach (var key in keys)
        {
            names[(int)key] = key switch
            {
                Key.Escape => "Esc",
                Key.Delete => "Del",
                Key.Left => "←",
                Key.Right => "→",
                Key.Up => "↑",
                Key.Down => "↓",
                Key.Minus => "−",
                Key.Question => "?",
                >= Key.D0 and <= Key.D9 => ((char)('0' + (key - Key.D0))).ToString(),
                _ => key.ToString(),
            };
        }
        return names;
    }
}
