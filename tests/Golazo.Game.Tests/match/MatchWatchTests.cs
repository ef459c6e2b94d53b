/*
 * Drives a played match through 200 state changes and checks that MatchWatch logs one event per
 * change while allocating nothing on the observing thread.
 */
using Golazo.Content.Replays;
using Golazo.Match;

namespace Golazo.Game.Tests.Match;

public sealed class MatchWatchTests
{
    [Fact]
    public void Watching_a_match_allocates_nothing_as_its_state_changes_and_writes_each_change_as_an_event()
    {
        using var match = new MatchHost();
        var game = match.StartPlay();
        var watch = new MatchWatch(keepFrames: false);
        // This call logs the starting state and keeps any one-time allocation it makes out of the
        // measured stretch.
        watch.Observe();

        var bytes = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++)
        {
            game.GameState = i % 2 == 0 ? GameStates.MatchHalf : GameStates.Play;
            watch.Observe();
        }
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;

        Assert.Equal(0, bytes);
        var events = watch.Events();
        // One event from the call before the loop plus 200 changes; i = 199 is odd, so the last is
        // Play.
        Assert.Equal(201, events.Count);
        Assert.Equal(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"frame 201: Play at {game.MatchTime:0.00} s, {game.Team1.Score}-{game.Team2.Score}"), events[^1]);
    }
}
