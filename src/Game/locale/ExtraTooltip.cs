using Cindral.Engine.UI;

namespace Cindral.Game.Locale;

/// <summary>A button's hover hint taken from the texts beyond the table, redrawn when the language changes.</summary>
public sealed class ExtraTooltip : LocalisedText
{
    public Func<string> text = () => "";

    public override void UpdateLabel()
    {
        if (GetComponent<Button>() is { } button) button.tooltip = text();
    }
}
