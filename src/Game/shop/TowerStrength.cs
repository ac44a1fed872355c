using Cindral.Game.Battle;
using Cindral.Game.Core;
using Plane = Cindral.Game.Board.Plane;

namespace Cindral.Game.Shop;

/// <summary>
/// How full the shop's fire-rate and damage bars are for a tower level: its straight share of the
/// way from the weakest tower to the strongest, never emptier than a tenth.
/// </summary>
public static class TowerStrength
{
    private const float EmptiestBar = 0.1f;

    /// <summary>The fastest tower (fewest seconds between shots) fills the bar.</summary>
    public static float GetFireRateNormalize(HomeController? home, int towerIndex)
    {
        if (home is null || Shooting(home, towerIndex) is not { } copy || !(home.fireRateMax > home.fireRateMin)) return 1f;
        return Lerp(1f - Share(copy.FireRateOriginal, home.fireRateMin, home.fireRateMax));
    }

    public static float GetDamageNormalize(HomeController? home, int towerIndex)
    {
        if (home is null || Shooting(home, towerIndex) is not { } copy || !(home.damageMax > home.damageMin)) return 1f;
        return Lerp(Share(copy.FireDamageOriginal, home.damageMin, home.damageMax));
    }

    /// <summary>Where <paramref name="value"/> lies from <paramref name="low"/> (0) to <paramref name="high"/> (1).</summary>
    private static float Share(float value, float low, float high) => (value - low) / (high - low);

    private static FlyPlane? Shooting(HomeController home, int towerIndex) =>
        towerIndex >= 0 && towerIndex < home.planePrefabs.Length
            ? home.planePrefabs[towerIndex].GetComponent<Plane>()?.flyPlanePrefab?.GetComponent<FlyPlane>()
            : null;

    private static float Lerp(float t) => EmptiestBar + (1f - EmptiestBar) * Math.Clamp(t, 0f, 1f);
}
