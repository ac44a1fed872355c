using Cindral.Engine.Scene;
using Cindral.Engine.Store;
using Cindral.Game.Core;

namespace Cindral.Game.Board;

/// <summary>
/// The rule that keeps coins and towers in agreement: every flush of progress carries the
/// board, when it changed, and the stage's battle state in the same transaction as the coins
/// that paid for it or came from it, and a frame that changed only the board (a merge, a
/// move, a gift box opened) flushes at its end. A game killed at any moment finds coins and
/// towers that agree.
/// </summary>
public sealed class BoardGoesWithEveryFlush : Behaviour
{
    /// <summary>Whose board and battle state go with every flush; the scene's build gives it.</summary>
    public HomeController? home;

    private IPrefsStore? _store;

    /// <summary>Created with the scene, before anything can flush.</summary>
    protected override void Awake()
    {
        _store = PlayerPrefs.Store;
        _store.Flushing += WriteBoardAndBattleState;
    }

    /// <summary>After every frame's routines: the board as the frame left it.</summary>
    protected override void LateUpdate()
    {
        if (home is { WasDestroyed: false } && home.WriteBoard()) PlayerPrefs.Save();
    }

    protected override void OnDestroy()
    {
        if (_store is not null) _store.Flushing -= WriteBoardAndBattleState;
    }

    private void WriteBoardAndBattleState()
    {
        if (home is not { WasDestroyed: false }) return;
        home.WriteBoard();
        home.WriteBattleState();
    }
}
