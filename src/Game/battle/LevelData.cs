using Cindral.Engine.Scene;
using Cindral.Game.Locale;

namespace Cindral.Game.Battle;

/// <summary>One level of the battlefield: its road markers, slot positions, coin box and ground heights.</summary>
public sealed class LevelData : Behaviour
{
    /// <summary>Spots for the bonus slots, after the ordinary ones.</summary>
    public const int BonusTowerCount = 2;

    /// <summary>Spots for every slot, ordinary and bonus.</summary>
    public const int TowerCount = TowersShootBase.slotNumber + BonusTowerCount;

    public GameObject? PointLeftTop, PointLeftBottom, PointRightTop, PointRightBottom;
    public LevelLongPath longPath;
    public GameObject? Tower1, Tower2, Tower3, Tower4, Tower5, Tower6, Tower7, Tower8, TowerBonus1, TowerBonus2;
    public GameObject? CoinsPoint;
    public GameObject? TopExplosionPoint, BottomExplosionPoint;
    public CoinsBoxController? coinsBoxController;
    public string levelNameTextKey = "";
    public GameObject?[]? towers;

    public GameObject? GetTower(int index)
    {
        towers ??= [Tower1, Tower2, Tower3, Tower4, Tower5, Tower6, Tower7, Tower8, TowerBonus1, TowerBonus2];
        return index >= 0 && index < TowerCount ? towers[index] : null;
    }

    public string GetLevelName() => LocaliseManager.Instance?.GetTextForKey(levelNameTextKey) ?? levelNameTextKey;
}
