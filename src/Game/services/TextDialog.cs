using Cindral.Engine.Scene;

namespace Cindral.Game.Services;

/// <summary>A template dialog with a title and a message that the caller fills in.</summary>
public abstract class TextDialog : Dialog
{
    public GameObject? title;
    public GameObject? message;

    /// <summary>Writes the title and message into their labels, where the template has them.</summary>
    public void SetTexts(string titleText, string messageText)
    {
        WriteLabel(title, titleText);
        WriteLabel(message, messageText);
    }
}
