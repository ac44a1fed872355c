using Cindral.Game.Core;
using Cindral.Game.Services;

namespace Cindral.Game.Guide;

/// <summary>Goes to the scene of <see cref="gotoIndex"/>, through the screen fader when <see cref="useScreenFader"/>.</summary>
public sealed class ButtonPlay : MyButton
{
    public int gotoIndex = 1;
    public bool useScreenFader;

    public override void OnButtonClick()
    {
        base.OnButtonClick();
        CUtils.LoadScene(gotoIndex, useScreenFader);
    }
}
