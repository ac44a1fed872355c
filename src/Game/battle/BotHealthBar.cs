using System.Numerics;
using Cindral.Engine.Rendering;
using Cindral.Engine.Scene;

namespace Cindral.Game.Battle;

/// <summary>The bar over an enemy: its fill shrinks from the right as the enemy loses health.</summary>
public sealed class BotHealthBar : Behaviour
{
    public SpriteRenderer? healthBar;
    public bool init;
    public Vector2 originalSize;
    private Vector3 _home;

    /// <summary>A new life starts with a full bar.</summary>
    protected override void OnReuse()
    {
        if (init) SetHealthBar(1f);
    }

    public void SetHealthBar(float normalize)
    {
        if (!init)
        {
            init = true;
            if (healthBar is not null)
            {
                originalSize = healthBar.size;
                _home = healthBar.transform.localPosition;
            }
        }
        if (healthBar is null) return;
        var fill = Math.Clamp(normalize, 0f, 1f);
        healthBar.size = new Vector2(originalSize.X * fill, originalSize.Y);
        // The fill stays pinned at the bar's left end.
        healthBar.transform.localPosition = _home - new Vector3(originalSize.X * (1 - fill) / 2, 0, 0);
    }
}
