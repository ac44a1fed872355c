/*
 * Builds a table of key labels once, indexed by the key's numeric value, so later lookups are
 * plain array reads.
 */
using Cindral.Engine.Input;

namespace Cindral.Desktop.Rendering;

/// <summary>How a key is written on a key cap, worked out once.</summary>
internal static class KeyNames
{
    private static readonly string[] Names = Build();

    public static string Of(Key key) => (int)key >= 0 && (int)key < Names.Length ? Names[(int)key] : key.ToString();

    private static string[] Build()
    {
        var keys = Enum.GetValues<Key>();
        // Sized by the largest key value, not the number of keys, so gaps in the enum cannot push
        // an index out of range.
        var names = new string[keys.Max(k => (int)k) + 1];
        foreach (var key in keys)
        {
            // Digit keys lose their D: D7 lies 7 past D0, giving "7".
            names[(int)key] = key switch
            {
                Key.Escape => "Esc",
                Key.Delete => "Del",
                Key.Left => "←",
                Key.Right => "→",
                Key.Up => "↑",
                Key.Down => "↓",
                Key.Minus => "−",
                >= Key.D0 and <= Key.D9 => ((char)('0' + (key - Key.D0))).ToString(),
                _ => key.ToString(),
            };
        }
        return names;
    }
}
