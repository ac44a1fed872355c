using Cindral.Game.Battle;
using Cindral.Game.Core;
using Plane = Cindral.Game.Board.Plane;

namespace Cindral.Game.Shop;

/// <summary>How full the shop's fire-rate and damage bars are for a tower level, against the weakest and strongest towers.</summary>
public static class TowerStrength
{
    private const float EmptiestBar = 0.1f;

    /// <summary>The fastest tower (fewest seconds between shots) fills the bar.</summary>
    public static float GetFireRateNormalize(HomeController? home, int towerIndex)
    {
        if (home is null || Shooting(home, towerIndex) is not { } copy || !(home.fireRateMax > home.fireRateMin)) return 1f;
        return Lerp(1f - (copy.FireRateOriginal - home.fireRateMin) / (home.fireRateMax - home.fireRateMin));
    }

    public static float GetDamageNormalize(HomeController? home, int towerIndex)
    {
        if (home is null || Shooting(home, towerIndex) is not { } copy || !(home.damageMax > home.damageMin)) return 1f;
        return Lerp((copy.FireDamageOriginal - home.damageMin) / (home.damageMax - home.damageMin));
    }

    private static FlyPlane? Shooting(HomeController home, int towerIndex) =>
        towerIndex >= 0 && towerIndex < home.planePrefabs.Length
            ? home.planePrefabs[towerIndex].GetComponent<Plane>()?.flyPlanePrefab?.GetComponent<FlyPlane>()
            : null;

    private static float Lerp(float t) => EmptiestBar + (1f - EmptiestBar) * Math.Clamp(t, 0f, 1f);
}
