/*
 * Extends the battle scene with the level-up dialog, the career dialog and the level bar, and
 * exposes them to the progress tests. The constructor builds everything and steps the host once,
 * so a test receives a scene that has already run a frame.
 */
using Cindral.Engine.Scene;
using Cindral.Game.Content.Progress;
using Cindral.Game.Content.UI;
using Cindral.Game.Economy;
using Cindral.Game.Tests.Battle;

namespace Cindral.Game.Tests.Progress;

/// <summary>The battlefield and board with the game's own level-up dialog, career dialog and stage badge.</summary>
public sealed class ProgressScene
{
    public ProgressScene(GameFixture game)
    {
        Game = game;
        Battle = new BattleScene(game);
        var scene = game.Host.Scene;
        scene.Construct(() =>
        {
            // Built before the level bar, which takes this dialog as an argument; in the other
            // order it would be handed null.
            Bonus = LevelUpPanel.Build(scene);
            Career = CareerPanel.Build(scene, game.Tuning!.parameters.towerParams.Length, () => { });
            var canvas = Ui.Canvas(scene, "MainCanvas", 0);
            Level = PlayerLevelBar.Build(canvas.transform, Bonus);
            return canvas;
        });
        game.Host.Step(0.02f);
    }

    public GameFixture Game { get; }

    public BattleScene Battle { get; }

    public LevelUpBonus Bonus { get; private set; } = null!;

    public CareerDialog Career { get; private set; } = null!;

    public PlayerLevel Level { get; private set; } = null!;

    public bool BonusShown => Bonus.gameObject.activeSelf;

    /// <summary>
    /// A slot counts as open when its parent object is active; the slot's own state is not looked
    /// at.
    /// </summary>
    public int OpenSlots => Battle.Base.towerSlots.Count(s => s.transform.parent!.gameObject.activeSelf);
}
