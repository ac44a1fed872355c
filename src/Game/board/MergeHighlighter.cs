using Cindral.Engine.Scene;
using Cindral.Game.Core;

namespace Cindral.Game.Board;

/// <summary>While a tower is held, lights up the places whose towers it could merge with.</summary>
public sealed class MergeHighlighter : Behaviour
{
    /// <summary>The name of the glow object each place carries.</summary>
    public const string GlowName = "Glow";

    protected override void OnEnable() => Plane.onDragChanged += Show;

    protected override void OnDisable() => Plane.onDragChanged -= Show;

    private void Show(Plane? held)
    {
        var home = HomeController.Instance;
        if (home?.parkingManager is not { } board) return;
        foreach (var place in board.places)
        {
            var other = place.GetPlane();
            var mergeable = held is not null && other is not null && other != held
                && other.level == held.level && held.level < home.planePrefabs.Length;
            place.transform.Find(GlowName)?.gameObject.SetActive(mergeable);
        }
    }
}
