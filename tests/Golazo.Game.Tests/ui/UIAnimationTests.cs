/*
 * Checks entrance animations and the breathing loop on a single canvas element whose authored
 * position and scale are known. Element builds the scene, Entrance adds a configured UIAnimation,
 * and Pose reads back position and scale for comparison with Home and Size. Animation length is
 * counted in frames through UIAnimation.Frames, so the tests step frames rather than seconds. The
 * last test looks at the same growth in the pause menu of a full match.
 */
using System.Numerics;
using Golazo.Engine;
using Golazo.Game.Tests.Match;
using Golazo.UI;

namespace Golazo.Game.Tests.Interface;

public sealed class UIAnimationTests
{
    private static readonly Vector2 Home = new(120f, -40f);
    private static readonly Vector3 Size = new(2f, 3f, 1f);

    // One canvas element at Home with scale Size, carrying the given components.
    private static HeadlessHost Element(float frameTime, Action<GameObject> dress, float timeScale = 1f)
    {
        var host = new HeadlessHost(new HostOptions { FrameTime = frameTime }, r => r.Scenes.Register("Test", () =>
        {
            // Set inside the build, so a paused scene is paused before its first frame.
            Time.timeScale = timeScale;
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            var element = new GameObject("Element", canvas.transform);
            element.AddComponent<RectTransform>().anchoredPosition = Home;
            // Position and scale are in place before dress adds components, so an animation that
            // records its resting pose finds the authored one.
            element.transform.localScale = Size;
            dress(element);
        }));
        host.LoadScene("Test");
        return host;
    }

    /// <summary>
    /// The settings are assigned after AddComponent, so UIAnimation must not depend on them while
    /// it is being created.
    /// </summary>
    private static UIAnimation Entrance(GameObject obj, AnimationTypes type, bool autoPlay = true, float delay = 0f)
    {
        var animation = obj.AddComponent<UIAnimation>();
        (animation.AnimType, animation.AutoPlay, animation.Delay) = (type, autoPlay, delay);
        return animation;
    }

    private static (Vector2 position, Vector3 scale) Pose(HeadlessHost host)
    {
        var element = host.FindObject("Element")!;
        return (element.GetComponent<RectTransform>()!.anchoredPosition, element.transform.localScale);
    }

    /// <summary>
    /// The first frame shows the start pose and 25 steps follow, so the pose is still off after
    /// Frames frames and exact on the next one. The frame times differ to show that length does not
    /// depend on them. The curve overshoots to 1.1 at 70 percent but ends on 1, which is why the
    /// rest pose can be compared exactly.
    /// </summary>
    [Theory]
    [InlineData(AnimationTypes.SlideIn, 1f / 30f)]
    [InlineData(AnimationTypes.SlideIn, 1f / 144f)]
    [InlineData(AnimationTypes.Grow, 1f / 60f)]
    public void An_entrance_comes_to_rest_exactly_at_its_authored_pose_after_25_frames_at_any_frame_rate(AnimationTypes type, float frameTime)
    {
        using var host = Element(frameTime, e => Entrance(e, type).AnimCurve = new AnimationCurve((0f, 0f), (0.7f, 1.1f), (1f, 1f)));
        host.RunFrames(UIAnimation.Frames);
        Assert.NotEqual((Home, Size), Pose(host));

        host.RunFrame();
        Assert.Equal((Home, Size), Pose(host));
        var animation = host.Find<UIAnimation>()!;
        Assert.Equal((1f, false), (animation.Timer, animation.Play));
    }

    [Fact]
    public void A_slide_starts_400_units_to_the_right_of_its_place()
    {
        using var host = Element(1f / 60f, e => Entrance(e, AnimationTypes.SlideIn));
        host.RunFrame();
        // The first frame is still at progress 0, so the element stands at X = 120 + 400 = 520.
        Assert.Equal(Home + new Vector2(400f, 0f), Pose(host).position);
        host.RunFrames(13);
        Assert.InRange(Pose(host).position.X, Home.X + 1f, Home.X + 399f);
    }

    [Theory]
    [InlineData(AnimationTypes.SlideIn)]
    [InlineData(AnimationTypes.Grow)]
    public void Without_autoplay_an_element_keeps_its_pose_and_a_later_start_ends_at_that_pose(AnimationTypes type)
    {
        using var host = Element(1f / 60f, e => Entrance(e, type, autoPlay: false));
        // Forty frames are well past the 25 an animation needs, so one that had started by itself
        // would show in the timer.
        host.RunFrames(40);
        Assert.Equal((Home, Size), Pose(host));
        Assert.Equal(0f, host.Find<UIAnimation>()!.Timer);

        host.Find<UIAnimation>()!.StartAnimation();
        // No frame has run since StartAnimation, so the call itself must move the element to its
        // start pose.
        Assert.NotEqual((Home, Size), Pose(host));
        host.RunFrames(UIAnimation.Frames + 1);
        Assert.Equal((Home, Size), Pose(host));
    }

    /// <summary>
    /// These two types run the timer but leave the pose alone. UIAnimationLoop on the same object
    /// holds still until that timer reaches 1.
    /// </summary>
    [Theory]
    [InlineData(AnimationTypes.SlideOut)]
    [InlineData(AnimationTypes.Shrink)]
    public void Slide_out_and_shrink_stay_put_while_their_timer_runs_to_1_and_then_the_loop_breathes(AnimationTypes type)
    {
        using var host = Element(1f / 60f, e =>
        {
            Entrance(e, type);
            e.AddComponent<UIAnimationLoop>();
        });
        host.RunFrames(UIAnimation.Frames);
        Assert.Equal((Home, Size), Pose(host));
        Assert.True(host.Find<UIAnimation>()!.Timer < 1f);

        // The first of these frames brings the timer to 1; by the second the loop must have begun
        // to widen the element.
        host.RunFrames(2);
        Assert.Equal(1f, host.Find<UIAnimation>()!.Timer);
        Assert.Equal(Home, Pose(host).position);
        Assert.True(Pose(host).scale.X > Size.X);
    }

    [Fact]
    public void A_loop_alone_pulses_from_its_first_frame_by_ten_percent()
    {
        using var host = Element(1f / 60f, e => e.AddComponent<UIAnimationLoop>());
        host.RunFrame();
        Assert.True(Pose(host).scale.X > Size.X);

        var widths = new List<float>();
        // The 200 frames cover about 3.3 s, enough to meet both a peak and a trough. With a width
        // of 2 these lie near 2.2 and 1.8; the 1e-4 allows for float rounding.
        for (var i = 0; i < 200; i++)
        {
            host.RunFrame();
            widths.Add(Pose(host).scale.X);
        }
        Assert.InRange(widths.Max(), Size.X * 1.09f, Size.X * 1.1f + 1e-4f);
        Assert.InRange(widths.Min(), Size.X * 0.9f - 1e-4f, Size.X * 0.91f);
    }

    /// <summary>
    /// Grow starts from scale zero, so a loop that took its base size at that moment would stay at
    /// nothing. The height of 3 must instead end up between 2.7 and 3.3.
    /// </summary>
    [Fact]
    public void A_loop_after_a_grow_breathes_about_the_authored_size_not_about_nothing()
    {
        using var host = Element(1f / 60f, e =>
        {
            Entrance(e, AnimationTypes.Grow);
            e.AddComponent<UIAnimationLoop>();
        });
        host.RunFrames(UIAnimation.Frames + 20);
        Assert.InRange(Pose(host).scale.Y, Size.Y * 0.9f, Size.Y * 1.1f);
    }

    [Fact]
    public void A_delayed_grow_appears_while_the_game_is_paused()
    {
        // The delay is 18 frames at 1/60 s and must pass even though game time stands still. After
        // 15 frames the element is still at zero; 33 more make 48, against the 44 needed for the
        // delay, the start frame and 25 steps.
        using var host = Element(1f / 60f, e => Entrance(e, AnimationTypes.Grow, delay: 0.3f), timeScale: 0f);
        host.RunFrames(15);
        Assert.Equal(Vector3.Zero, Pose(host).scale);

        host.RunFrames(UIAnimation.Frames + 8);
        // Shows that time stayed stopped throughout, so the growth cannot have come from scaled
        // time.
        Assert.Equal(0f, host.TimeScale);
        Assert.Equal(Size, Pose(host).scale);
    }

    [Fact]
    public void The_pause_menu_panel_grows_in_over_the_paused_match()
    {
        using var match = new MatchHost();
        match.StartPlay().PauseGame();
        match.Host.RunFrame();
        var panel = match.Host.Find<PauseMenu>()!.transform.Find("PanelRim")!;
        Assert.Equal(Vector3.Zero, panel.localScale);

        // Ten frames beyond the animation's length leave room for its start frame and any short
        // delay.
        match.Host.RunFrames(UIAnimation.Frames + 10);
        Assert.Equal(0f, match.Host.TimeScale);
        Assert.Equal(Vector3.One, panel.localScale);
    }
}
