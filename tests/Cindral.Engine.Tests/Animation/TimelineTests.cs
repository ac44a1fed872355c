/*
 * Plays a TimelineAsset on a TimelinePlayer from a start time and checks the times its tracks
 * receive, how often stopped is raised, and that the player's own track stays out of it.
 */
using Cindral.Engine.Animation;
using Cindral.Engine.Hosting;
using Cindral.Engine.Scene;

namespace Cindral.Engine.Tests.Animation;

public class TimelineTests
{
    [Fact]
    public void A_sequence_played_from_a_time_moves_its_tracks_from_there_and_ends_once()
    {
        var host = new GameHost();
        var player = new GameObject(host.Scene, "player").AddComponent<TimelinePlayer>();
        var own = new List<float>();
        player.AddTrack(own.Add);
        var seen = new List<float>();
        var sequence = new TimelineAsset { duration = 1f };
        sequence.AddTrack(seen.Add);
        var ends = 0;
        player.stopped += _ => ends++;

        player.Play(sequence, 0.5f);
        // From 0.5 to 1 takes 25 steps of 0.02; the 15 after that would expose a second stop.
        for (var i = 0; i < 40; i++) host.Step(0.02f);

        Assert.Equal(0.5f, seen[0]);
        Assert.Equal(1f, seen[^1]);
        Assert.Equal(1, ends);
        Assert.Empty(own);
    }
}
