/*
 * Checks how the start screen gives way to the match. A touch from any of the listed devices must
 * close it and move the game to ReadyToStart, while a touch in the same frame as another state
 * change must be ignored. Both tests begin with a new MatchHost still in the fly-over, and run
 * exactly one frame after the input.
 */
using Golazo.Game.Tests.Match;
using Golazo.Match;

namespace Golazo.Game.Tests.ui;

public sealed class MatchStartTests
{
    /// <summary>
    /// Pairs a label, used in the failure message, with the action that gives the input. The pad is
    /// marked connected before its button is tapped.
    /// </summary>
    public static TheoryData<string, Action<Engine.HeadlessHost>> Touches => new()
    {
        { "Return", h => h.Input.Press(Engine.Key.Return) },
        { "mouse click", h => { h.Input.MouseDown(); } },
        { "finger", h => h.Input.Touch(640f, 360f) },
        { "pad Start", h => { h.Pad.Connected = true; h.Pad.Tap(Engine.PadButton.Start); } },
    };

    [Theory]
    [MemberData(nameof(Touches))]
    public void Any_touch_during_the_fly_over_starts_the_match(string touch, Action<Engine.HeadlessHost> give)
    {
        using var match = new MatchHost();
        give(match.Host);
        match.Host.RunFrame();
        Assert.False(match.IsOpen("MatchStartMenu"), touch);
        Assert.Equal(GameStates.ReadyToStart, match.Game.GameState);
    }

    [Fact]
    public void Once_closed_because_the_fly_over_ended_the_screen_ignores_that_frames_touch()
    {
        using var match = new MatchHost();
        match.Game.StartState(GameStates.Out);
        // State change and key press meet in one frame. Had the screen acted on the key, the state
        // would be ReadyToStart instead of Out.
        match.Host.Input.Press(Engine.Key.Return);
        match.Host.RunFrame();

        Assert.False(match.IsOpen("MatchStartMenu"));
        Assert.Equal(GameStates.Out, match.Game.GameState);
    }
}
