using Cindral.Engine.Scene;
using Cindral.Engine.UI;

namespace Cindral.Game.Locale;

/// <summary>
/// A fixed label whose authored text is a text key: it shows the key's text in the
/// current language and redraws when the player switches the language.
/// </summary>
public class LocalisedText : Behaviour
{
    public string key = "";
    public Label? textComponent;

    public virtual void UpdateLabel()
    {
        if (textComponent is not null && LocaliseManager.Instance is { } manager)
            textComponent.text = manager.GetTextForKey(key);
    }

    /// <summary>Shown from the next <see cref="UpdateLabel"/> on.</summary>
    public void SetKey(string newKey) => key = newKey;

    protected override void Start()
    {
        LocaliseManager.AddListener(this);
        textComponent = GetComponent<Label>();
        // A label authored with just its text uses that text as the key.
        if (textComponent is not null && key.Length == 0) key = textComponent.text;
        UpdateLabel();
    }

    protected override void OnDestroy() => LocaliseManager.RemoveListener(this);
}
