namespace Golazo.Engine.Tests;

public sealed class WaitRuleTests
{
    [Theory]
    [InlineData(0.0, 0.3, 0.1 + 0.1 + 0.1, true)]       // frame times that add up a rounding step short still count
    [InlineData(10.0, 2.0, 12.0 - 1.0 / 60.0, false)]   // a whole frame short is not over
    [InlineData(10.0, 0.0, 10.0, true)]                  // no wait: over at once
    public void A_wait_is_over_when_game_time_reaches_its_end_within_the_tolerance(double start, double seconds, double now, bool over) =>
        Assert.Equal(over, WaitRule.HasPassed(start, seconds, now));

    [Theory]
    [InlineData(1.0)]
    [InlineData(5000.0)]  // after more than an hour a float has lost a step of half a millisecond
    public void Times_read_as_floats_count_a_wait_over_on_its_frame_at_any_age_and_not_a_frame_early(double age)
    {
        var start = (float)age;
        const float wait = 0.3f;
        var onTime = (float)(age + wait);
        var frameEarly = (float)(age + wait - 1.0 / 60.0);

        Assert.True(WaitRule.HasPassed(start, wait, onTime));
        Assert.False(WaitRule.HasPassed(start, wait, frameEarly));
    }
}
