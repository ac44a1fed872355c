using Cindral.Engine.Scene;
using Cindral.Engine.Timing;
using Cindral.Engine.UI;
using Cindral.Game.Core;
using Cindral.Game.Locale;
using Quorvel;

namespace Cindral.Game.Economy;

/// <summary>The player's figures on the career panel: best tower, stage, income per second and all coins ever earned.</summary>
public sealed class StatsInfo : Behaviour
{
    public Image? unlockedPlane;
    public Sprite?[] planeSprites = [];
    public Label? levelTxt;
    public Label? earningPerSecondTxt;
    public Label? totalEarningTxt;
    public bool hasSpeedX2;
    public float updatePeriod = 1f;
    public float updateTime;

    public void UpdateInfo()
    {
        var best = Utils.GetUnlockedPlaneLevel() - 1;
        if (unlockedPlane is not null && best >= 0 && best < planeSprites.Length) unlockedPlane.sprite = planeSprites[best];
        if (levelTxt is not null)
            levelTxt.text = (LocaliseManager.Instance?.GetTextForKey(TextKeys.levelSpace) ?? TextKeys.levelSpace)
                + (PlayerData.Instance.GetStageIndex() + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (totalEarningTxt is not null) totalEarningTxt.text = TrimNumberText.TrimmNumber(CurrencyController.GetTotalEarning(Currency.Coins));
        WriteEarningRate();
    }

    /// <summary>Only a change of speed x2 is shown while the panel is open; other changes wait for the next opening.</summary>
    protected override void FixedUpdate()
    {
        updateTime += Time.DeltaTime;
        if (updateTime < updatePeriod) return;
        updateTime = 0;
        if (Utils.IsSpeedX2() != hasSpeedX2) WriteEarningRate();
    }

    private void WriteEarningRate()
    {
        hasSpeedX2 = Utils.IsSpeedX2();
        if (earningPerSecondTxt is null) return;
        var rate = HomeController.Instance?.slotManager;
        var shown = MathF.Round(rate?.GetEarningPerSecWithEncrease(hasSpeedX2, PlayerData.Instance.GetStageIndexCached()) ?? 0);
        earningPerSecondTxt.text = TrimNumberText.TrimmNumber(shown);
    }
}
