using Cindral.Engine.Hosting;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;

namespace Cindral.Game.Effects;

/// <summary>
/// One of a group of buttons of which one is lit: the one last pressed, or the group's
/// central buttons when the player is back on the battle.
/// </summary>
public sealed class ActiveButton : Behaviour
{
    public Sprite? active;
    public Sprite? original;
    public bool centralButton;
    public Image? image;

    /// <summary>Every button of the running scene's group that has started; they never leave it.</summary>
    public static List<ActiveButton> buttons => GameHost.Current.Scene.Shared.Get<List<ActiveButton>>();

    /// <summary>Joins the group once the scene is built, lit when it is a central button.</summary>
    protected override void Start()
    {
        buttons.Add(this);
        image = GetComponent<Image>();
        if (centralButton) SetActiveImage();
        else Show(original);
    }

    /// <summary>This button lit, every other one of the group plain.</summary>
    public void SetActiveImage()
    {
        foreach (var button in buttons) button.Show(button == this ? button.active : button.original);
    }

    /// <summary>The central buttons lit, the others plain.</summary>
    public static void SetCentralButton()
    {
        foreach (var button in buttons) button.Show(button.centralButton ? button.active : button.original);
    }

    private void Show(Sprite? sprite)
    {
        if (image is not null && sprite is not null) image.sprite = sprite;
    }
}
