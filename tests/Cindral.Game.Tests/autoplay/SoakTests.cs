/*
 * Plays sessions at thirty frames a second, with an IAutoPlayer supplying the input and
 * PlayInvariants asked for a broken rule after every frame. The rules object is also the session's
 * log sink, so it hears the log as well as checking the state. Time comes from a manual clock that
 * Soak moves along with the frames. The last test breaks a rule on purpose to prove that the check
 * can fail.
 */
using Cindral.Engine.Input;
using Cindral.Engine.Timing;
using Cindral.Game.Autoplay;
using Cindral.Game.Battle;
using Cindral.Game.Core;
using Cindral.Game.Platform;
using Quorvel;

namespace Cindral.Game.Tests.Autoplay;

/// <summary>A few minutes of the real game, played through the screen, with the rules of play checked after every frame.</summary>
public sealed class SoakTests : IDisposable
{
    private const float Frame = 1f / 30f;

    private readonly string _folder = Directory.CreateTempSubdirectory("cindral-soak").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static void Soak(GameSession session, IAutoPlayer player, PlayInvariants rules, ManualWallClock clock, float seconds)
    {
        var input = new InputFrame();
        for (var t = 0f; t < seconds; t += Frame)
        {
            player.Fill(input);
            session.Step(Frame, input);
            clock.Advance(TimeSpan.FromSeconds(Frame));
            // Check gives null while the rules hold and otherwise a text naming the broken one,
            // which the failed assertion then shows.
            Assert.Null(rules.Check());
        }
    }

    [Fact]
    public void The_scripted_player_merges_fights_and_beats_a_boss_without_breaking_a_rule_and_keeps_it_over_a_restart()
    {
        var rules = new PlayInvariants();
        var clock = new ManualWallClock(new DateTime(2026, 5, 1, 9, 0, 0));
        int stage, level;
        // The block closes the first session before a second opens the same folder. Stage and
        // level are copied out inside it, while the static state still belongs to this session.
        using (var session = HeadlessMachine.Open(new GameSessionOptions(_folder) { Seed = 5, Clock = clock, LogSink = rules.Hear }))
        {
            Soak(session, new ScriptedPlayer(), rules, clock, 480);
            Assert.True(Utils.GetMergesNumber() >= 3);
            Assert.NotEmpty(TowersShootBase.Instance!.listSlot);
            stage = PlayerData.Instance.GetStageIndex();
            level = Utils.GetUnlockedPlaneLevel();
        }
        Assert.True(stage >= 1, "no boss was beaten in eight minutes");

        using var again = HeadlessMachine.Open(new GameSessionOptions(_folder) { Seed = 5, Clock = clock, LogSink = rules.Hear });
        Soak(again, new ScriptedPlayer(), rules, clock, 10);
        // Ten more seconds of play may bring further progress, so only a loss counts as a failure.
        Assert.True(PlayerData.Instance.GetStageIndex() >= stage);
        Assert.True(Utils.GetUnlockedPlaneLevel() >= level);
    }

    [Fact]
    public void A_random_finger_pressing_dragging_and_releasing_anywhere_breaks_no_rule()
    {
        var rules = new PlayInvariants();
        var clock = new ManualWallClock(new DateTime(2026, 5, 1, 9, 0, 0));
        using var session = HeadlessMachine.Open(new GameSessionOptions(_folder) { Seed = 11, Clock = clock, LogSink = rules.Hear });
        // The game and the finger both get a fixed seed, so a failing run can be repeated.
        Soak(session, new RandomFinger(11), rules, clock, 180);
    }

    [Fact]
    public void A_slot_marked_full_with_no_tower_in_it_is_reported()
    {
        var rules = new PlayInvariants();
        using var session = HeadlessMachine.Open(new GameSessionOptions(_folder) { Seed = 5, LogSink = rules.Hear });
        for (var i = 0; i < 5; i++) session.Step(0.02f);
        // Rules must hold before the slot is tampered with, so that the message below can only
        // come from that change.
        Assert.Null(rules.Check());

        TowersShootBase.Instance!.towerSlots[1].Full = true;

        Assert.Equal("slot 1 is full but no tower is listed in it", rules.Check());
    }
}
