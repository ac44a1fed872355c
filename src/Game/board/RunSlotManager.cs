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
/// factor and the speed-x2 doubling, but never more than the enemies arriving can pay;
/// it notices when speed x2 starts or ends.
/// </summary>
public sealed class RunSlotManager : Behaviour
{
    /// <summary>The newest kill's part in <see cref="coinsPerKill"/>: about the last thirty kills count.</summary>
    private const double KillWeight = 1.0 / 30;

    public int earningPerSec;
    /// <summary>Enemies a second the towers in action could destroy, counted with <see cref="earningPerSec"/>.</summary>
    public double killsPerSec;
    /// <summary>
    /// What a kill has been paying lately, before the stage's factor; unknown until the first
    /// kill ever. Which tower wins an enemy is a race of rockets that the towers' firepower alone
    /// cannot tell. Kept with the progress, so the income and the pay for time away at the next
    /// start begin from it rather than from a guess.
    /// </summary>
    public double coinsPerKill = double.NaN;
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

    /// <summary>Created with the scene: the kills' pay as the last game left it, before anything reads the rate.</summary>
    protected override void Awake()
    {
        var kept = StoredKeys.CoinsPerKill.Get();
        if (kept > 0) coinsPerKill = kept;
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
    public void RecountEarnings()
    {
        killsPerSec = TowersShootBase.Instance?.GetTowersKillsPerSecond() ?? 0;
        EarningPerSec = TowersShootBase.Instance?.GetTowersEarningsPerSecond() ?? 0;
    }

    /// <summary>A tower's shot destroyed an enemy and paid <paramref name="earnings"/> coins before the stage's factor.</summary>
    public void KillPaid(int earnings)
    {
        // The first kill starts from the towers' own share-out, so the label does not leap.
        if (double.IsNaN(coinsPerKill)) coinsPerKill = killsPerSec > 0 ? FirepowerCoinsPerKill : earnings;
        coinsPerKill += (earnings - coinsPerKill) * KillWeight;
        StoredKeys.CoinsPerKill.Set(coinsPerKill);
        UpdateEarningSpeedText();
    }

    /// <summary>
    /// Coins a second the towers in action really earn when they fire <paramref name="speed"/>
    /// times as fast, before the stage's factor: their own rate while they destroy fewer enemies
    /// than arrive, otherwise as many kills as enemies arrive, at what a kill has been paying.
    /// The label, the boss's prize and the pay for time away all come from here.
    /// </summary>
    public float GetEarningPerSecPaid(float speed)
    {
        var arrivals = ParametersController.Instance.GetBotsLaunchesPerSecond();
        if (speed * killsPerSec <= arrivals) return (float)(speed * earningPerSec);
        return (float)(arrivals * (double.IsNaN(coinsPerKill) ? FirepowerCoinsPerKill : coinsPerKill));
    }

    /// <summary>A kill's pay as the towers' firepower shares the kills out, before any kill is seen.</summary>
    private double FirepowerCoinsPerKill => earningPerSec / killsPerSec;

    /// <summary>The rate as shown at <paramref name="stage"/>, doubled while speed x2 runs as far as the enemies allow.</summary>
    public float GetEarningPerSecWithEncrease(bool speedX2, int stage) =>
        ParametersController.Instance.GetEarningsEncreasePercent(stage) * GetEarningPerSecPaid(speedX2 ? 2f : 1f);

    public void UpdateEarningSpeedText()
    {
        var shown = GetEarningPerSecWithEncrease(Utils.IsSpeedX2(), PlayerData.Instance.GetStageIndex());
        EarningPerSecWithEncrease = (int)Math.Min(MathF.Round(shown, MidpointRounding.ToEven), int.MaxValue);
        if (earningPerSecTxt is null) return;
        // Written on the stack: the rate moves with every kill.
        var perSecond = LocaliseManager.Instance?.GetTextForKey(TextKeys.perSecond) ?? TextKeys.perSecond;
        Span<char> text = stackalloc char[11 + perSecond.Length];
        EarningPerSecWithEncrease.TryFormat(text, out var digits, default, System.Globalization.CultureInfo.InvariantCulture);
        perSecond.CopyTo(text[digits..]);
        earningPerSecTxt.Write(text[..(digits + perSecond.Length)]);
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
