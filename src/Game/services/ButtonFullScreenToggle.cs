using Cindral.Game.Platform;

namespace Cindral.Game.Services;

/// <summary>The full-screen switch: the window's own state, which F11 switches too, kept by the window.</summary>
public sealed class ButtonFullScreenToggle : TButton
{
    protected override void OnEnable()
    {
        isOn = AppPlatform.WindowMode.FullScreen;
        ShowState();
    }

    protected override void Update() => Follow();

    public override void OnButtonClick()
    {
        base.OnButtonClick();
        AppPlatform.WindowMode.SetFullScreen(isOn);
    }

    private void Follow()
    {
        if (isOn == AppPlatform.WindowMode.FullScreen) return;
        isOn = AppPlatform.WindowMode.FullScreen;
        ShowState();
    }
}
