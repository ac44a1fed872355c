namespace Cindral.Game.Locale;

/// <summary>A label taken from the texts beyond the table, redrawn when the language changes.</summary>
public sealed class ExtraText : LocalisedText
{
    public Func<string> text = () => "";

    public override void UpdateLabel()
    {
        if (textComponent is not null) textComponent.text = text();
    }
}
