/*
 * Runs two clocks in FixedUpdate: a short one that limits how often the conditions are checked,
 * and a long one that measures the time since the last gift. Start replaces the field defaults
 * with the tuned values before drawing the first interval.
 */
using Cindral.Engine.Scene;
using Cindral.Engine.Timing;
using Cindral.Game.Core;
using Cindral.Game.Economy;
using Quorvel;

namespace Cindral.Game.Board;

/// <summary>Drops a free gift box on the board every so often, once the tutorial no longer needs the board quiet.</summary>
public sealed class GiftBoxesController : Behaviour
{
    public float giftBoxUpdatePeriod = 1f;
    public float waitIfGuideNotDone = 60f;
    public float giftBoxPeriod = 20f;
    public float giftBoxPeriodDelta = 10f;
    public float updateTime;
    public float giftBoxTime;
    public float giftBoxNextTime;

    protected override void Start()
    {
        var tuning = ParametersController.Instance.parameters;
        giftBoxUpdatePeriod = tuning.giftBoxUpdatePeriod;
        waitIfGuideNotDone = tuning.giftWaitIfGuideNotDone;
        giftBoxPeriod = tuning.giftBoxPeriod;
        giftBoxPeriodDelta = tuning.giftBoxPeriodDelta;
        giftBoxNextTime = NextInterval();
    }

    protected override void FixedUpdate()
    {
        updateTime += Time.DeltaTime;
        giftBoxTime += Time.DeltaTime;
        if (updateTime < giftBoxUpdatePeriod) return;
        updateTime = 0;
        // The gift clock is not reset while the tutorial holds gifts back, so an overdue box drops
        // at the first check after the hold ends.
        if (giftBoxTime < giftBoxNextTime) return;
        if (!Utils.IsGuideDone() && Time.RealtimeSinceStartup <= waitIfGuideNotDone) return;
        giftBoxTime = 0;
        giftBoxNextTime = NextInterval();
        HomeController.Instance?.SpawnNewGiftTower();
    }

    /// <summary>
    /// A period of 20 with a delta of 10 gives 20 to 30 seconds; a delta of zero or less gives
    /// exactly the period.
    /// </summary>
    private float NextInterval() => giftBoxPeriod + (giftBoxPeriodDelta > 0 ? Rand.Range(0f, giftBoxPeriodDelta) : 0f);
}
