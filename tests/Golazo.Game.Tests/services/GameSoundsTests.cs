/*
 * Measures the samples of the generated sound effects to check that each has the expected loudness
 * and pitch over time. Clip finds an effect by name, Rms gives the loudness of a stretch and Pitch
 * estimates its frequency. The tests compare such stretches with each other or with fixed limits,
 * so they accept changes to the waveform that keep its shape.
 */
using Golazo.Content;
using Golazo.Engine;

namespace Golazo.Game.Tests.Services;

/// <summary>The generated clips have the shape of what they stand for.</summary>
public sealed class GameSoundsTests
{
    /// <summary>
    /// Single makes a missing or duplicate name fail the test.
    /// </summary>
    private static AudioClip Clip(string name) => GameSounds.Effects.Single(c => c.name == name);

    private static float Rms(AudioClip c, float from, float to)
    {
        var a = (int)(from * c.frequency);
        // The end is cut to the clip's length, so a caller may pass a time past it. An empty
        // stretch gives 0, because the divisor is at least 1.
        var b = Math.Min(c.samples.Length, (int)(to * c.frequency));
        var sum = 0.0;
        for (var i = a; i < b; i++)
            sum += c.samples[i] * c.samples[i];
        return (float)Math.Sqrt(sum / Math.Max(1, b - a));
    }

    // Pitch from zero crossings over a window: crossings / 2 per second.
    private static float Pitch(AudioClip c, float from, float length)
    {
        var a = (int)(from * c.frequency);
        // This end is not cut to the clip, so the window must lie inside it. As an example, 66
        // crossings in 0.012 seconds give 66 / 2 / 0.012 = 2750 Hz.
        var b = (int)((from + length) * c.frequency);
        var crossings = 0;
        for (var i = a + 1; i < b; i++)
        {
            // A sample of exactly zero counts as positive, so a wave that touches zero from above
            // and goes back up adds no crossing.
            if (c.samples[i - 1] < 0f != c.samples[i] < 0f)
                crossings++;
        }
        return crossings / 2f / length;
    }

    [Fact]
    public void Every_clip_stays_in_range_and_starts_and_ends_silent()
    {
        foreach (var clip in GameSounds.Effects.Append(GameSounds.BallBounce))
        {
            Assert.All(clip.samples, s => Assert.InRange(s, -1f, 1f));
            Assert.Equal(0f, clip.samples[0]);
            Assert.Equal(0f, clip.samples[^1]);
        }
    }

    [Fact]
    public void The_click_is_short_and_soft()
    {
        var click = Clip("Button1");
        Assert.True(click.length < 0.05f);
        Assert.True(click.samples.Max(MathF.Abs) < 0.5f);
    }

    [Fact]
    public void Kick_and_bounce_are_low_thumps_that_die_away_fast()
    {
        foreach (var thump in new[] { Clip("BallBounce1"), GameSounds.BallBounce })
        {
            Assert.True(Rms(thump, 0f, 0.05f) > 4f * Rms(thump, 0.1f, thump.length), thump.name);
            Assert.InRange(Pitch(thump, 0.03f, 0.06f), 60f, 300f);
        }
    }

    [Fact]
    public void The_whistle_trills_between_two_high_tones()
    {
        var whistle = Clip("Vesel1");
        // 24 trills a second: sample each half-cycle and expect two distinct pitches, both high.
        var pitches = Enumerable.Range(0, 24).Select(i => Pitch(whistle, 0.05f + i / 48f + 0.004f, 0.012f)).ToList();
        // The windows are 1/48 second apart, about 21 ms. Each starts 4 ms into its half-cycle and
        // lasts 12 ms, which keeps it clear of the change of tone. One crossing is worth about 42
        // Hz, so the limits are wide and 8 of 24 windows on each side are enough.
        var high = pitches.Where(p => p > 2700f).Count();
        var low = pitches.Where(p => p < 2600f).Count();
        Assert.All(pitches, p => Assert.InRange(p, 2200f, 3100f));
        Assert.True(high >= 8 && low >= 8, string.Join(", ", pitches.Select(p => (int)p)));
    }

    [Fact]
    public void The_final_whistle_is_two_short_blasts_and_a_long_one()
    {
        var end = Clip("EndGame");
        Assert.True(end.length > 2f);
        Assert.True(Rms(end, 0.05f, 0.25f) > 0.1f);
        Assert.True(Rms(end, 0.32f, 0.43f) < 0.01f); // the first gap
        Assert.True(Rms(end, 0.5f, 0.7f) > 0.1f);
        Assert.True(Rms(end, 0.77f, 0.88f) < 0.01f); // the second gap
        Assert.True(Rms(end, 1f, 2.4f) > 0.1f);
    }

    [Fact]
    public void The_roar_swells_up_holds_and_fades_and_is_noisy_not_a_tone()
    {
        var roar = Clip("Goal1");
        Assert.True(roar.length >= 3f);
        var start = Rms(roar, 0f, 0.1f);
        var middle = Rms(roar, 1f, 2f);
        var end = Rms(roar, roar.length - 0.15f, roar.length);
        Assert.True(middle > 2f * start && middle > 2f * end);
        // Noise crosses zero irregularly: the pitch measured over windows wanders.
        var windows = Enumerable.Range(0, 10).Select(i => Pitch(roar, 1f + i * 0.01f, 0.01f)).ToList();
        // One crossing in a 10 ms window is worth 50 Hz. A steady tone would vary by about one
        // crossing, so a spread above 100 Hz needs noise.
        Assert.True(windows.Max() - windows.Min() > 100f);
    }
}
