using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Economy;

namespace Cindral.Game.Shop;

/// <summary>A boss got away: the coins it took, already taken, shown while the battle waits.</summary>
public sealed class BossEscapedDialog : Behaviour
{
    public Label? takeValue;

    public void SetTakeValue(float value)
    {
        if (takeValue is not null) takeValue.text = TrimNumberText.TrimmNumber(value);
    }
}
