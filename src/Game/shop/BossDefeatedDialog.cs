using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Economy;

namespace Cindral.Game.Shop;

/// <summary>The victory over a boss: the prize, already paid, shown while the battle waits.</summary>
public sealed class BossDefeatedDialog : Behaviour
{
    public Label? priseValue;

    public void SetPriseValue(float value)
    {
        if (priseValue is not null) priseValue.text = TrimNumberText.TrimmNumber(value);
    }
}
