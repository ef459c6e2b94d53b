/*
 * Runs small screen effects in a headless host and checks them against hand-worked numbers: easing
 * bars, a floating text, simple movers and start-up helpers. Except for the loading screen test,
 * which builds its own host, the tests go through Scene, which registers a build action as a scene
 * and loads it. A test then steps whole frames of fixed length, so elapsed time is the frame count
 * times the frame time. Results are read from the live components or from the Gui draw list, which
 * holds the commands of the last frame run.
 */
using System.Numerics;
using Golazo.Engine;
using Golazo.UI;

namespace Golazo.Game.Tests.Interface;

public sealed class SmallEffectsTests
{
    /// <summary>
    /// The screen is set to 1000 by 500 before the scene loads, so screen fractions turn into round
    /// pixel numbers. No frame is run here; the caller owns the host and must dispose it.
    /// </summary>
    private static HeadlessHost Scene(Action build, float frameTime = 1f / 60f)
    {
        var host = new HeadlessHost(new HostOptions { FrameTime = frameTime }, r => r.Scenes.Register("Test", build));
        host.Input.SetScreenSize(1000, 500);
        host.LoadScene("Test");
        return host;
    }

    /// <summary>
    /// The shown amount closes the gap exponentially, so what is left of it shrinks by e^(-3t).
    /// After 0.5 s (30 frames) that gives 0.5 + 0.5 × (1 − 0.223) = 0.888, and after 2 s about
    /// 0.999.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void A_progress_bar_jumping_from_half_to_full_closes_the_gap_at_3_per_second(float seconds)
    {
        var back = new Texture2D("T", 4, 4);
        using var host = Scene(() =>
        {
            var bar = new GameObject("Bar").AddComponent<ProgressBar>();
            (bar.BarBack1, bar.Bar1, bar.EndColor) = (back, new Texture2D("T", 4, 4), new Color(0f, 1f, 0f));
            (bar.transform.position, bar.transform.localScale) = (new Vector3(0.5f, 0.8f, 0f), new Vector3(0.6f, 0.1f, 1f));
        });
        // Amount is not set in the build, so this first frame lets the bar settle at its default
        // of one half before the jump.
        host.RunFrame();
        var progress = host.Find<ProgressBar>()!;
        progress.Amount = 1f;
        host.RunFrames((int)MathF.Round(seconds * 60f));

        var expected = 0.5f + 0.5f * (1f - MathF.Exp(-3f * seconds));
        Assert.InRange(progress.TempAmount, expected - 0.01f, expected + 0.005f);
        // The range above reaches past 1 for the 2 s case, so this line is what catches an
        // overshoot or a snap to full.
        Assert.True(progress.TempAmount < 1f);
        // Both textures have the same name and size; being a different instance from back is what
        // marks the fill.
        var fill = host.Runtime.Service<DrawList>().Gui.Single(c => c.texture != back);
        // Centre 0.5 and width 0.6 of 1000 pixels give a left edge of 500 − 300 = 200; centre 0.8
        // and height 0.1 of 500 give a top of 400 − 25 = 375. Only the width scales with the shown
        // amount.
        Assert.Equal(new Rect(200f, 375f, 600f * progress.TempAmount, 50f).width, fill.rect.width, 0.5f);
        Assert.Equal(200f, fill.rect.x, 3);
        Assert.Equal((375f, progress.TempAmount), (fill.rect.y, fill.source.width));
        Assert.Equal(new Color(0f, 1f, 0f), fill.color);
    }

    [Fact]
    public void A_vertical_bar_fills_from_the_bottom()
    {
        using var host = Scene(() =>
        {
            var bar = new GameObject("Bar").AddComponent<ProgressBar>();
            (bar.Bar1, bar.Amount, bar.Vertical) = (new Texture2D("T", 4, 4), 0.25f, true);
            (bar.transform.position, bar.transform.localScale) = (new Vector3(0.5f, 0.5f, 0f), new Vector3(0.1f, 0.8f, 1f));
        });
        // One frame is enough because an Amount set before the first frame is shown at once,
        // without easing. The full bar is 400 pixels high and ends at 250 + 200 = 450, so a
        // quarter covers 350 to 450.
        host.RunFrame();
        var fill = host.Runtime.Service<DrawList>().Gui.Single();
        Assert.Equal(450f, fill.rect.yMax, 3);
        Assert.Equal((100f, 0.25f), (fill.rect.height, fill.source.height));
    }

    [Fact]
    public void A_floating_text_of_two_seconds_reaches_its_end_size_and_colour_in_its_last_frame_and_is_gone()
    {
        var red = new Color(1f, 0f, 0f);
        using var host = Scene(() =>
        {
            var text = new GameObject("Goal").AddComponent<GUIAnimElement1>();
            (text.Text, text.LifeTime, text.StartScale, text.EndScale, text.EndTextColor) = ("GOAL", 2f, 1f, 2f, red);
            text.Velocity = new Vector3(0f, -0.1f, 0f);
            text.transform.position = new Vector3(0.5f, 0.5f, 0f);
        }, frameTime: 0.1f);
        // At 0.1 s a frame, 19 frames make 1.9 s of the 2 s life, so the text has risen by 0.19
        // and has not yet reached its end colour.
        host.RunFrames(19);
        Assert.Equal(0.5f - 0.1f * 1.9f, host.FindObject("Goal")!.transform.position.Y, 3);
        Assert.NotEqual(red, host.Runtime.Service<DrawList>().Gui.Last(c => c.kind == DrawKind.Label).color);

        // Frame 20 both draws the final state and removes the object, so the end look can be read
        // only from the draw list.
        host.RunFrame();
        Assert.Null(host.FindObject("Goal"));
        var label = host.Runtime.Service<DrawList>().Gui.Last(c => c.kind == DrawKind.Label);
        Assert.Equal(("GOAL", 80, red), (label.text, label.fontSize, label.color));
    }

    [Fact]
    public void The_coin_turns_300_degrees_a_second_and_the_line_mover_swings_along_its_axis()
    {
        using var host = Scene(() =>
        {
            var coin = new GameObject("Coin");
            new GameObject("Spinner").AddComponent<Coin3D>().Coin = coin.transform;
            var mover = new GameObject("Mover").AddComponent<LineMovement>();
            (mover.axis, mover.Raduis, mover.Speed) = (Vector3.UnitX, 3f, MathF.PI);
            mover.transform.position = new Vector3(0f, 1f, 5f);
        }, frameTime: 0.1f);
        // Five frames of 0.1 s are half a second, hence 300 × 0.5 = 150 degrees for the coin,
        // whose transform is turned by a component on another object.
        host.RunFrames(5);
        var coin = host.FindObject("Coin")!.transform;
        Assert.Equal(150f, Rotations.EulerAngles(coin.localRotation).Z, 2);
        // Half a second at π rad/s: the top of the swing.
        var swung = host.FindObject("Mover")!.transform.position;
        Assert.Equal(3f, swung.X, 4);
        Assert.Equal((1f, 5f), (swung.Y, swung.Z));
    }

    [Fact]
    public void Hidden_at_start_keeps_the_object_but_not_its_renderer_and_the_canvas_fix_follows_the_aspect()
    {
        using var host = Scene(() =>
        {
            var hidden = new GameObject("Hidden");
            hidden.AddComponent<MeshRenderer>();
            hidden.AddComponent<InvisibaleAtStart>();
            var fix = new GameObject("Fix");
            fix.AddComponent<RectTransform>();
            fix.AddComponent<CanvasSizeFix>();
        });
        host.RunFrame();
        Assert.False(host.FindObject("Hidden")!.GetComponent<MeshRenderer>()!.enabled);
        // The expected 600 by 300 has the 2:1 shape of the 1000 by 500 screen.
        Assert.Equal(new Vector2(600f, 300f), host.FindObject("Fix")!.GetComponent<RectTransform>()!.sizeDelta);
    }

    [Fact]
    public void The_immediate_mode_loading_screen_shows_its_load_through_a_bar_that_starts_empty_over_its_pictures()
    {
        var square = new Texture2D("Square", 4, 4);
        using var host = Golazo.Content.GameHost.Headless(new HostOptions());
        host.Runtime.Scenes.Register("QuickLoad", () =>
        {
            new GameObject("StorageData").AddComponent<Golazo.Data.StorageData>();
            Golazo.Content.GlobalContentBuilder.Add();
            var screen = new GameObject("Loading").AddComponent<LoadingScreen>();
            (screen.Square, screen.Back) = (square, new Texture2D("Back", 4, 4));
            // The bar gets no texture here, yet the last check expects the Square picture to be
            // drawn cropped as its fill.
            screen.Bar = new GameObject("Bar").AddComponent<ProgressBar>();
        });
        host.LoadScene("QuickLoad");
        host.RunFrame();
        var bar = host.Find<ProgressBar>()!;
        Assert.True(bar.TempAmount < 0.1f);

        host.RunSeconds(2f);
        Assert.Equal(0.9f, bar.Amount);
        // The shown fill eases towards Amount, so after two seconds it still trails the 0.9 it is
        // heading for.
        Assert.InRange(bar.TempAmount, 0.8f, 0.9f);
        var drawn = host.Runtime.Service<DrawList>().Gui;
        // A source width below 1 picks out the partly filled bar from Square pictures drawn whole.
        // The smaller depth is the one in front.
        Assert.True(drawn.Single(c => c.texture == square && c.source.width < 1f).depth < drawn.First(c => c.texture?.name == "Back").depth);
    }
}
