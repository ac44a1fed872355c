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
        if (textComponent is null) return;
        // A label authored with just its text uses that text as the key.
        if (key.Length == 0) key = textComponent.text;
        if (LocaliseManager.Instance is { } manager) textComponent.text = manager.GetTextForKey(key);
    }

    /// <summary>Shown from the next <see cref="UpdateLabel"/> on.</summary>
    public void SetKey(string newKey) => key = newKey;

    /// <summary>
    /// Every redraw comes this way, so each kind of label finds its text label before it draws,
    /// whatever its own <see cref="UpdateLabel"/> does.
    /// </summary>
    internal void Redraw()
    {
        textComponent ??= GetComponent<Label>();
        UpdateLabel();
    }

    /// <summary>Translated the moment it shows: a panel switched on in the middle of a frame never draws its keys.</summary>
    protected override void OnEnable() => Redraw();

    protected override void Start()
    {
        LocaliseManager.AddListener(this);
        Redraw();
    }

    protected override void OnDestroy() => LocaliseManager.RemoveListener(this);
}
