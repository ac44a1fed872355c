using Cindral.Engine.Scene;

namespace Cindral.Game.Services;

/// <summary>A button of the game that clicks audibly; kinds of buttons add their own work after the click.</summary>
public class MyButton : Behaviour
{
    public Cindral.Engine.UI.Button? button;

    protected override void Start()
    {
        button = GetComponent<Cindral.Engine.UI.Button>();
        button?.onClick.AddListener(OnButtonClick);
    }

    public virtual void OnButtonClick() => Sound.Instance?.PlayButton(Sound.Button.Default);
}
