/*
 * Checks that a match pauses on the change from focused to unfocused, not merely on being without
 * focus. Both tests set the flag on the platform state and let frames pass, since the match reacts
 * only while it runs.
 */
using Golazo.Engine;
using Golazo.Match;

namespace Golazo.Game.Tests.Match;

public sealed class FocusPauseTests
{
    [Fact]
    public void A_running_match_pauses_when_the_window_loses_the_focus_and_stays_paused_when_it_comes_back()
    {
        using var match = new MatchHost();
        var game = match.StartPlay();
        match.Host.RunFrames(5);
        var focus = match.Host.Runtime.Service<PlatformState>();

        focus.Focused = false;
        match.Host.RunFrames(2);
        Assert.True(game.Pause);
        Assert.True(match.IsOpen("PauseMenu"));

        focus.Focused = true;
        match.Host.RunFrames(2);
        Assert.True(game.Pause);
    }

    [Fact]
    public void A_window_that_never_had_the_focus_plays_on()
    {
        using var match = new MatchHost();
        // Already false when play starts, so no loss of focus happens during the match and nothing
        // may pause it.
        match.Host.Runtime.Service<PlatformState>().Focused = false;
        var game = match.StartPlay();

        match.Host.RunFrames(10);

        Assert.False(game.Pause);
    }
}
