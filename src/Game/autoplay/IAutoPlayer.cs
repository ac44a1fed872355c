using Cindral.Engine.Input;

namespace Cindral.Game.Autoplay;

/// <summary>Something that plays in the player's place, one input frame at a time.</summary>
public interface IAutoPlayer
{
    /// <summary>Writes the input of the next frame, in canvas coordinates.</summary>
    void Fill(InputFrame frame);
}
