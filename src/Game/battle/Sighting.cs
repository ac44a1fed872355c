using System.Numerics;

namespace Cindral.Game.Battle;

/// <summary>What the battlefield last answered for one figure's ground point, and under which view and plates.</summary>
public readonly record struct Sighting(VisibleBattlefield? From, Vector3 Ground, int View, int Covers, bool Shows);
