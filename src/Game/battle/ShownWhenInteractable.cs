using Cindral.Engine.Scene;
using Cindral.Engine.UI;

namespace Cindral.Game.Battle;

/// <summary>Keeps a button's pictures off the screen while it cannot be pressed, so a locked summon button is not in the way.</summary>
public sealed class ShownWhenInteractable : Behaviour
{
    public Button? button;

    protected override void LateUpdate()
    {
        if (button is null) return;
        var show = button.interactable;
        if (button.targetGraphic is { } face && face.enabled != show) face.enabled = show;
        foreach (var child in button.transform.children)
            if (child.gameObject.activeSelf != show) child.gameObject.SetActive(show);
    }
}
