namespace Cindral.Game.Economy;

/// <summary>The authored values of one tower level; entry i of the table is the tower of level i + 1.</summary>
public sealed class TowerParams
{
    /// <summary>Damage of one rocket, before the fire-damage bonus.</summary>
    public int fireDamage;

    /// <summary>Seconds between two shots, before the fire-rate bonus.</summary>
    public float fireRate;

    public float rocketSpeed;

    /// <summary>First coin price; the stored price grows from it with each purchase.</summary>
    public long price;

    /// <summary>Coins for one kill, before the earnings bonus and the stage factor.</summary>
    public int earnings;

    /// <summary>Kept for the designers' overview; no rule reads it.</summary>
    public int earningPerSecond;
}
