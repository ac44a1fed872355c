using Cindral.Engine.UI;

namespace Cindral.Game.Locale;

/// <summary>The hover hint of a button, in the player's language; the window adds the button's shortcut key.</summary>
public sealed class LocalisedTooltip : LocalisedText
{
    public override void UpdateLabel()
    {
        if (GetComponent<Button>() is { } button && LocaliseManager.Instance is { } manager)
            button.tooltip = manager.GetTextForKey(key);
    }
}
