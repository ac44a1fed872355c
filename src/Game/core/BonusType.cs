namespace Cindral.Game.Core;

/// <summary>What a player level pays when it is reached.</summary>
public enum BonusType
{
    Coin = 0,
    Ruby = 1,
    Park_Airline = 2,
    Park_Airline_Ruby = 3,
}
