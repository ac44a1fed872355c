using Cindral.Engine.Graphics;
using Cindral.Engine.Rendering;
using Cindral.Engine.Scene;
using Cindral.Engine.Timing;

namespace Cindral.Game.Board;

/// <summary>A brief red glow over a tower whose drop was refused, so the player sees it snapped back.</summary>
public sealed class DropFlash : Behaviour
{
    private const float Duration = 0.4f;

    public SpriteRenderer? glow;
    private float _left;

    public void Flash()
    {
        _left = Duration;
        if (glow is null) return;
        glow.enabled = true;
        glow.color = Color.White;
    }

    protected override void Update()
    {
        if (_left <= 0 || glow is null) return;
        _left -= Time.UnscaledDeltaTime;
        glow.color = Color.White.WithAlpha(Math.Max(0, _left / Duration));
        if (_left <= 0) glow.enabled = false;
    }
}
