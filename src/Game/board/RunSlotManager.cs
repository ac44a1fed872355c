using Cindral.Engine.Rendering;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Battle;
using Cindral.Game.Core;
using Cindral.Game.Economy;
using Cindral.Game.Locale;
using Cindral.Game.Services;
using Quorvel;

namespace Cindral.Game.Board;

/// <summary>
/// The earning rate: the coins per second of the towers in action, shown with the stage's
/// factor and the speed-x2 doubling; it notices when speed x2 starts or ends.
/// </summary>
public sealed class RunSlotManager : Behaviour
{
    public int earningPerSec;
    public Label? earningPerSecTxt;
    public SpriteRenderer? goal;
    public Sprite?[] goalSprites = [];
    public SpeedButton? speedBtn;
    public bool hasSpeedX2;

    public int EarningPerSecWithEncrease { get; private set; }

    public int EarningPerSec
    {
        get => earningPerSec;
        set
        {
            earningPerSec = value;
            UpdateEarningSpeedText();
        }
    }

    public void InitSlots()
    {
        EarningPerSec = 0;
        if (goal is not null && goalSprites.Length > 0) goal.sprite = goalSprites[0];
        UpdateEarningSpeedText();
    }

    /// <summary>Whether every shooting slot is taken; with no shooting slots at all there is no room.</summary>
    public bool IsFull() => TowersShootBase.Instance?.IsFull() ?? true;

    /// <summary>
    /// Counts the rate again from the towers in the slots, whenever one goes out or comes home,
    /// a bonus changes their strength, or a new stage changes what each kill is worth.
    /// </summary>
    public void RecountEarnings() => EarningPerSec = TowersShootBase.Instance?.GetTowersEarningsPerSecond() ?? 0;

    public void UpdateEarningSpeedText()
    {
        var stage = PlayerData.Instance.GetStageIndex();
        var factor = Utils.IsSpeedX2() ? 2f : 1f;
        var shown = factor * ParametersController.Instance.GetEarningsEncreasePercent(stage) * earningPerSec;
        EarningPerSecWithEncrease = (int)Math.Min(MathF.Round(shown, MidpointRounding.ToEven), int.MaxValue);
        if (earningPerSecTxt is not null)
            earningPerSecTxt.text = EarningPerSecWithEncrease.ToString(System.Globalization.CultureInfo.InvariantCulture)
                + (LocaliseManager.Instance?.GetTextForKey(TextKeys.perSecond) ?? TextKeys.perSecond);
    }

    protected override void FixedUpdate()
    {
        var speedX2 = Utils.IsSpeedX2();
        if (speedX2 == hasSpeedX2) return;
        UpdateEarningSpeedText();
        hasSpeedX2 = speedX2;
        speedBtn?.UpdateButtonState(hasSpeedX2);
        SetShootSpeedMode();
        Music.Instance?.Play(hasSpeedX2 ? Music.Type.SpeedX2 : Music.Type.MainMusic);
    }

    /// <summary>Passes the speed-x2 state on to the shooting slots.</summary>
    public void SetShootSpeedMode()
    {
        if (TowersShootBase.Instance is not { } shootBase) return;
        if (hasSpeedX2) shootBase.EnableShootSpeedMode(shootBase.shootingSpeed);
        else shootBase.DisableShootSpeedMode();
    }
}
