using Cindral.Engine.UI;

namespace Cindral.Game.Locale;

/// <summary>
/// A display label (drawn outlined) whose authored text is its key, whatever key was set
/// beforehand; a text that is no key, such as a name, stays as it is in every language.
/// </summary>
public sealed class LocalisedTMPText : LocalisedText
{
    public RichLabel? textTMP;

    public override void UpdateLabel()
    {
        if (textTMP is not null && LocaliseManager.Instance is { } manager)
            textTMP.text = manager.GetTextForKey(key);
    }

    protected override void Start()
    {
        LocaliseManager.AddListener(this);
        textTMP = GetComponent<RichLabel>();
        if (textTMP is not null) key = textTMP.text;
        Redraw();
    }
}
