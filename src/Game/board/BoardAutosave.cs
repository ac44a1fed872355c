using Cindral.Engine.Scene;
using Cindral.Engine.Timing;
using Cindral.Game.Core;

namespace Cindral.Game.Board;

/// <summary>
/// Writes the board down every few seconds of play, so that a game killed or crashed without
/// closing finds its towers and boxes at the next start, not only a game closed properly.
/// </summary>
public sealed class BoardAutosave : Behaviour
{
    public const float Period = 5f;

    private float _sinceSave;

    protected override void Update()
    {
        _sinceSave += Time.UnscaledDeltaTime;
        if (_sinceSave < Period) return;
        _sinceSave = 0;
        HomeController.Instance?.SaveGame();
    }
}
