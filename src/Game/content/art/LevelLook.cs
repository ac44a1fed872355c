using System.Numerics;
using Cindral.Engine.Graphics;
using Cindral.Engine.Rendering;

namespace Cindral.Game.Content.Art;

/// <summary>
/// One battlefield as the player sees it: the ground and its scenery, the two roads (left to
/// right) and the short links joining their ends off the screen, the gates on the screen
/// between which the enemies walk and the passages joining them underground, the shooting slots
/// in slot order (eight ordinary, then two bonus), the coin box and where flung enemies land.
/// </summary>
/// <param name="sky">The camera's background.</param>
/// <param name="longRoad">0 when the top road is the longer one, 1 when the bottom one is.</param>
/// <param name="leftConnector">From the top road's left end to the bottom road's left end.</param>
/// <param name="rightConnector">From the top road's right end to the bottom road's right end.</param>
/// <param name="coinBoxLid">Drawn about its hinge along its back edge, so turning it about x opens it.</param>
/// <param name="coinBoxLidHinge">Where the lid's hinge sits, from <paramref name="coinBox"/>.</param>
/// <param name="coinBoxOpenSize">The box-shaped area above the coin box where passing coins open it.</param>
/// <param name="topExplosionY">The ground height of the top road.</param>
/// <param name="bottomExplosionY">The ground height of the bottom road.</param>
/// <param name="topWay">The stretch of the top road the enemies walk, from its left gate to its right one, all of it on the screen.</param>
/// <param name="bottomWay">The same stretch of the bottom road.</param>
/// <param name="leftPassage">Under the ground, out of sight, from the top road's left gate to the bottom road's.</param>
/// <param name="rightPassage">The same between the right gates.</param>
public sealed record LevelLook(
    string nameKey,
    Color sky,
    Model ground,
    IReadOnlyList<Vector3> topRoad,
    IReadOnlyList<Vector3> bottomRoad,
    int longRoad,
    IReadOnlyList<Vector3> leftConnector,
    IReadOnlyList<Vector3> rightConnector,
    IReadOnlyList<Vector3> slots,
    Model slotPad,
    Model slotPadClosed,
    Vector3 coinBox,
    Model coinBoxBase,
    Model coinBoxLid,
    Vector3 coinBoxLidHinge,
    Vector3 coinBoxOpenSize,
    float topExplosionY,
    float bottomExplosionY,
    IReadOnlyList<Vector3> flyPoints,
    IReadOnlyList<Vector3> topWay,
    IReadOnlyList<Vector3> bottomWay,
    IReadOnlyList<Vector3> leftPassage,
    IReadOnlyList<Vector3> rightPassage)
{
    /// <summary>Water or lava drawn rippling over the ground, when the level has any.</summary>
    public Model? flowing { get; init; }

    /// <summary>How fast the ripples slide, in tiles a second.</summary>
    public Vector2 flowSpeed { get; init; }
}
