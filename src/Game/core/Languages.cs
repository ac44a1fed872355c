/*
 * Names the selectable languages; PlayerData saves their numbers, so renumbering would change
 * stored choices.
 */
namespace Cindral.Game.Core;

public enum Languages
{
    RU = 0,
    EN = 1,
}
