namespace Cindral.Game.Core;

/// <summary>
/// A memo of stored progress among its host's shared state: when progress is replaced under a
/// running game (an import from the settings), every memo is dropped, so the next read is of the
/// new progress.
/// </summary>
public interface IProgressMemo;
