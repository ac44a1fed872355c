using System.Numerics;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Core;
using Cindral.Game.Locale;
using Cindral.Game.Services;

namespace Cindral.Game.Economy;

/// <summary>The speed-x2 dialog: the time left on a timer and a bar, bought in blocks for rubies or for a watched video.</summary>
public sealed class SpeedX2Dialog : Behaviour
{
    public const int COST = 3;
    public const int BUY_TIME = 120;

    /// <summary>The bar's full size, and the time left from which it is full (16 minutes).</summary>
    public const float BarWidth = 485, BarHeight = 39, FullAt = 960;

    public Label? timer;
    public Image? progress;

    /// <summary>The bar is laid out this many times larger than its nominal 485 by 39.</summary>
    public float barScale = 1;

    /// <summary>Covers the board, hides the tutorial's pointer at the speed button, and opens.</summary>
    public void Open()
    {
        var home = HomeController.Instance;
        home?.HideAction();
        Sound.Instance?.PlayButton(Sound.Button.Default);
        if (home?.guideManager is { } guide && guide.IsSpeedX2GuideShown()) guide.HideSpeedX2Guide();
        gameObject.SetActive(true);
        ShowDialog();
    }

    public void ShowDialog() => UpdateTime();

    public void UpdateTime()
    {
        var left = SpeedX2Time.Left();
        if (timer is not null) SpeedX2Time.Show(timer, left);
        if (progress?.GetComponent<RectTransform>() is { } bar)
            bar.sizeDelta = new Vector2(BarWidth * MathF.Min(1, left / FullAt), BarHeight) * barScale;
    }

    /// <summary>Each fixed step while the dialog is open.</summary>
    protected override void FixedUpdate() => UpdateTime();

    /// <summary>The ruby button.</summary>
    public void BuySpeedX2()
    {
        Sound.Instance?.Play(Sound.Others.Buy, 1);
        if (CurrencyController.GetBalance(Currency.Rubies) >= COST)
        {
            CurrencyController.DebitBalance(Currency.Rubies, COST);
            UpdateSpeedX2Time();
        }
        else
        {
            Toast.Instance?.ShowMessage(LocaliseManager.Instance?.GetTextForKey(TextKeys.notEnoughRubies) ?? TextKeys.notEnoughRubies, 2);
        }
    }

    /// <summary>The video button: the time comes only when the video has been watched to the end.</summary>
    public void AdsSpeedX2()
    {
        Sound.Instance?.Play(Sound.Others.Buy, 1);
        AdmobController.Instance?.ShowRewardBasedVideo(AdmobController.RewardVideoType.SpeedX2);
    }

    public void UpdateSpeedX2Time()
    {
        HomeController.Instance?.UpdateSpeedX2Time();
        UpdateTime();
    }
}
