/*
 * Checks how game time advances and what depends on it: delayed calls, coroutine waits, delayed
 * destruction and fixed steps. Waiter starts three waits of equal length in one frame and notes
 * when each ends, while Clock counts updates and steps and records their deltas. The tests build
 * these in a headless host with a chosen frame time, run frames and compare the notes with the
 * expected counts.
 */
using System.Collections;

namespace Golazo.Engine.Tests;

public sealed class TimeTests
{
    /// <summary>Starts a delayed call, a routine's wait and a delayed destroy in its Start, and notes the frame each ends on.</summary>
    private sealed class Waiter : Behaviour
    {
        public float wait;
        public int startFrame, invokedFrame, resumedFrame, destroyedFrame;
        public GameObject target = null!;

        /// <summary>
        /// All three waits begin in the same frame with the same length, so their ends can be
        /// compared directly with startFrame.
        /// </summary>
        protected internal override void Start()
        {
            startFrame = Time.frameCount;
            Invoke(() => invokedFrame = Time.frameCount, wait);
            StartCoroutine(Wait());
            Destroy(target, wait);
        }

        protected internal override void LateUpdate()
        {
            // The field is never cleared; comparing it with null turns true once the engine has
            // destroyed the object. Zero means not seen yet, so only the first such frame is
            // noted.
            if (destroyedFrame == 0 && target == null)
                destroyedFrame = Time.frameCount;
        }

        private IEnumerator Wait()
        {
            yield return new WaitForSeconds(wait);
            resumedFrame = Time.frameCount;
        }
    }

    private sealed class Clock : Behaviour
    {
        public int updates, fixedSteps;
        public float scaledSum, lastDelta, fixedDelta;

        protected internal override void Update()
        {
            updates++;
            lastDelta = Time.deltaTime;
            scaledSum += Time.deltaTime;
        }

        protected internal override void FixedUpdate()
        {
            fixedSteps++;
            // The same property gives the length of the step here and that of the scaled frame in
            // Update.
            fixedDelta = Time.deltaTime;
        }
    }

    [Theory]
    [InlineData(1f / 60f, 0.5f, 30)]
    [InlineData(0.1f, 0.3f, 3)]        // three frames of 0.1f fall a rounding step short of 0.3f, and still count
    [InlineData(0.1f, 0.25f, 3)]
    [InlineData(0.25f, 0.25f, 1)]
    [InlineData(0.02f, 0.05f, 3)]
    [InlineData(1f, 1f, 3)]            // frames are clamped to 1/3 s of game time
    [InlineData(0.1f, 0f, 0)]          // no wait: the same frame
    public void A_wait_ends_on_the_first_frame_whose_game_time_reaches_its_start_plus_its_length(float frameTime, float wait, int frames)
    {
        Waiter waiter = null!;
        using var host = Scenes.Loaded(() =>
        {
            waiter = new GameObject("Waiter").AddComponent<Waiter>();
            waiter.wait = wait;
            waiter.target = new GameObject("Target");
        }, frameTime);

        // Start takes up the first frame and the destruction is seen one frame after the wait
        // ends, so this leaves a frame to spare.
        host.RunFrames(frames + 3);

        var expected = waiter.startFrame + frames;
        Assert.Equal(expected, waiter.invokedFrame);
        Assert.Equal(expected, waiter.resumedFrame);
        // Destruction happens at the end of the frame, so the next frame's LateUpdate is the first to see it.
        Assert.Equal(expected + 1, waiter.destroyedFrame);
    }

    [Fact]
    public void At_time_scale_0_everything_game_timed_stands_still_and_resumes_at_1()
    {
        Waiter waiter = null!;
        Clock clock = null!;
        using var host = Scenes.Loaded(() =>
        {
            waiter = new GameObject("Waiter").AddComponent<Waiter>();
            waiter.wait = 0.1f;
            waiter.target = new GameObject("Target");
            clock = new GameObject("Clock").AddComponent<Clock>();
        });
        // Start runs in frame 1, so two frames, or 2/60 s, of the 0.1 s wait have passed when time
        // stops.
        host.RunFrames(3);
        var gameTime = host.GameTime;
        var fixedSteps = clock.fixedSteps;
        var unscaled = Time.unscaledTime;

        host.TimeScale = 0f;
        host.RunFrames(120);

        Assert.Equal(gameTime, host.GameTime);
        Assert.Equal(0f, clock.lastDelta);
        Assert.Equal(fixedSteps, clock.fixedSteps);
        // Update still runs at scale 0, 3 + 120 times in all; only its delta is zero.
        Assert.Equal(123, clock.updates);
        Assert.Equal((0, 0, 0), (waiter.invokedFrame, waiter.resumedFrame, waiter.destroyedFrame));
        // The 120 frames add about 2 s of unscaled time; the bound of 1.9 leaves room for
        // rounding.
        Assert.True(Time.unscaledTime > unscaled + 1.9);

        host.TimeScale = 1f;
        host.RunFrames(4);
        // The wait needs six frames of 1/60 s. Two passed before the stop, so it ends on the
        // fourth after it: frames 124, 125, 126 and 127.
        Assert.Equal(124 + 3, waiter.invokedFrame);
        Assert.Equal(124 + 3, waiter.resumedFrame);
        Assert.True(clock.fixedSteps > fixedSteps);
        Assert.Equal(1f / 60f, clock.lastDelta);
    }

    /// <summary>
    /// Each row comes to one second of game time, thus 1 / 0.02 = 50 steps. At scale 2, for
    /// example, 30 frames of 1/60 s count double.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f, 60, 1.0, 50)]
    [InlineData(1f, 1f, 3, 1.0, 50)]       // a one-second hitch counts as 1/3 s
    [InlineData(1f / 60f, 2f, 30, 1.0, 50)]
    [InlineData(1f / 144f, 1f, 144, 1.0, 50)]
    public void Game_time_and_fixed_steps_follow_the_clamped_and_scaled_frame_time(
        float frameTime, float scale, int frames, double gameTime, int fixedSteps)
    {
        Clock clock = null!;
        using var host = Scenes.Loaded(() => clock = new GameObject("Clock").AddComponent<Clock>(), frameTime);
        host.TimeScale = scale;

        host.RunFrames(frames);

        Assert.Equal(gameTime, host.Runtime.GameTime, 4);
        Assert.Equal(gameTime, clock.scaledSum, 4);
        Assert.Equal(fixedSteps, clock.fixedSteps);
        Assert.Equal(0.02f, clock.fixedDelta);
        // Unscaled time is neither clamped nor scaled: the three one-second frames give 3 s here
        // but only 1 s of game time.
        Assert.Equal(frameTime * frames, Time.unscaledTime, 3);
    }

    [Theory]
    [InlineData(1f / 60f, 10, 10)]
    [InlineData(0.1f, 7, 10)]     // five steps a frame: the second frame passes seven
    [InlineData(0.02f, 3, 3)]
    public void Running_fixed_steps_stops_at_the_first_frame_that_reaches_the_count(float frameTime, int steps, int expected)
    {
        Clock clock = null!;
        using var host = Scenes.Loaded(() => clock = new GameObject("Clock").AddComponent<Clock>(), frameTime);

        host.RunFixedSteps(steps);

        Assert.Equal(expected, clock.fixedSteps);
        Assert.Equal(expected, host.Runtime.FixedStepCount);
    }
}
