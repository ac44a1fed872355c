using System.Numerics;
using Cindral.Engine.Scene;
using Cindral.Engine.Timing;
using Cindral.Engine.Tweening;
using Cindral.Engine.UI;
using Cindral.Game.Economy;

namespace Cindral.Game.Board;

/// <summary>What a tower sold in the bin paid: its coins rise from the bin as "+N" and fade.</summary>
public sealed class SaleNotice : Behaviour
{
    private const float Duration = 1.2f;
    private const float Rise = 150;

    public RectTransform? plate;
    public Label? amount;
    public Image? coin;
    private Vector2 _start;
    private float _age = Duration;

    protected override void Awake()
    {
        if (plate is not null) _start = plate.anchoredPosition;
    }

    /// <summary>A sale while the last one still shows starts over with the new amount.</summary>
    public void Show(float coins)
    {
        if (plate is null) return;
        if (amount is not null) amount.text = "+" + TrimNumberText.TrimmNumber(coins);
        _age = 0;
        Place(0);
        plate.gameObject.SetActive(true);
    }

    // Unscaled: a sale made while the game's time stands still shows all the same.
    protected override void Update()
    {
        if (plate is null || _age >= Duration) return;
        _age += Time.UnscaledDeltaTime;
        if (_age >= Duration)
        {
            plate.gameObject.SetActive(false);
            return;
        }
        Place(_age / Duration);
    }

    /// <summary>Up quickly at first, and fading over the second half.</summary>
    private void Place(float t)
    {
        plate!.anchoredPosition = _start - new Vector2(0, Rise * Ease.OutQuad(t));
        var alpha = Math.Clamp(2 - 2 * t, 0, 1);
        if (amount is not null) amount.color = amount.color.WithAlpha(alpha);
        if (coin is not null) coin.color = coin.color.WithAlpha(alpha);
    }
}
