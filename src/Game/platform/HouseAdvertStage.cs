using Cindral.Engine.Scene;

namespace Cindral.Game.Platform;

/// <summary>Gives the house adverts their clock in the running scene; it goes with the scene, and loads still under way go with it.</summary>
public sealed class HouseAdvertStage : Behaviour
{
    public HouseAdverts? adverts;

    /// <summary>Every frame, on the unscaled clock: an advert pauses the game's own time.</summary>
    protected override void Update() => adverts?.Tick();
}
