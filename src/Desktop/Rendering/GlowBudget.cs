using Cindral.Engine.Logging;
using Cindral.Game.Effects;
using Camera = Cindral.Engine.Rendering.Camera;

namespace Cindral.Desktop.Rendering;

/// <summary>
/// Keeps the glow inside the frame's budget while the player has not set its switch: once the
/// frames with it have settled, a median over the budget turns it off for the rest of the run.
/// A switch the player set is always obeyed.
/// </summary>
internal sealed class GlowBudget
{
    private readonly FrameBudgetVerdict _verdict = new(1f / 60f);
    private bool _overBudget;

    /// <summary>Called once a frame with that frame's time.</summary>
    public void Watch(float frameSeconds)
    {
        if (Camera.main?.GetComponent<Mbloom>() is not { isActiveAndEnabled: true } glow || Mbloom.IsChosen()) return;
        if (_overBudget)
        {
            // A reloaded scene brings a new camera with the glow on.
            glow.enabled = false;
            return;
        }
        if (!_verdict.Overran(frameSeconds)) return;
        _overBudget = true;
        glow.enabled = false;
        Log.Info($"the glow is left out: frames took {_verdict.Median * 1000:0.0} ms with it (the settings can switch it back on)");
    }
}
