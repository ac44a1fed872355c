using Cindral.Engine.Input;
using Cindral.Engine.UI;

namespace Cindral.Game.Locale;

/// <summary>The hover hint of a button: its key's text in the player's language, then the shortcut key.</summary>
public sealed class LocalisedTooltip : LocalisedText
{
    public override void UpdateLabel()
    {
        if (GetComponent<Button>() is not { } button || LocaliseManager.Instance is not { } manager) return;
        var text = manager.GetTextForKey(key);
        button.tooltip = button.shortcut == Key.None ? text : $"{text}  [{ShortcutName(button.shortcut)}]";
    }

    private static string ShortcutName(Key key) => key switch
    {
        >= Key.D0 and <= Key.D9 => ((int)(key - Key.D0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => key.ToString(),
    };
}
