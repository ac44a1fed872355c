using Cindral.Engine.Scene;
using Cindral.Engine.Store;
using Cindral.Game.Core;

namespace Cindral.Game.Board;

/// <summary>
/// Keeps the saved board in step with play: every flush of progress carries the board, when
/// it changed, in the same transaction as the coins that paid for it or came from it, and a
/// frame that changed only the board (a merge, a move, a gift box opened) flushes at its end.
/// A game killed at any moment finds coins and towers that agree.
/// </summary>
public sealed class BoardSaver : Behaviour
{
    private IPrefsStore? _store;

    /// <summary>Created with the scene, before anything can flush.</summary>
    protected override void Awake()
    {
        _store = PlayerPrefs.Store;
        _store.Flushing += OnFlushing;
    }

    /// <summary>After every frame's routines: the board as the frame left it.</summary>
    protected override void LateUpdate()
    {
        if (HomeController.Instance?.WriteBoard() == true) PlayerPrefs.Save();
    }

    protected override void OnDestroy()
    {
        if (_store is not null) _store.Flushing -= OnFlushing;
    }

    private static void OnFlushing()
    {
        if (HomeController.Instance is not { } home) return;
        home.WriteBoard();
        home.WriteBattleState();
    }
}
