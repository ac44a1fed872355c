using Cindral.Engine.UI;

namespace Cindral.Game.Services;

/// <summary>A two-state button: each click flips it and its picture follows.</summary>
public class TButton : MyButton
{
    public bool isOn;
    public Sprite? on;
    public Sprite? off;

    public bool IsOn => isOn;

    public override void OnButtonClick()
    {
        base.OnButtonClick();
        isOn = !isOn;
        ShowState();
    }

    protected void ShowState()
    {
        if (GetComponent<Image>() is { } image) image.sprite = isOn ? on : off;
    }
}
