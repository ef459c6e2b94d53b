/*
 * Drives a ButtonOld frame by frame through faked mouse and touch input and checks its slide, its
 * input flags and its draw commands. Scene starts a UITestHost with one button in the middle of a
 * 1280 by 720 screen, where a frame lasts 1/16 s. Input set between frames takes effect in the
 * next RunFrame, and flags such as Pressed and Clicked last one frame, so the order of input calls
 * and frames matters in each test. The drawing tests first pass the button to Dressed, which fills
 * all its layers.
 */
using System.Numerics;
using Golazo.Engine;
using Golazo.UI;

namespace Golazo.Game.Tests;

public sealed class UIButtonOldTests
{
    // A button centred on the screen, a fifth of it wide and high: pixels 512–768 across, 288–432 down.
    private static readonly Vector2 Inside = new(640, 360);
    /// <summary>
    /// Left of and above the button, so it misses on both axes.
    /// </summary>
    private static readonly Vector2 Outside = new(100, 100);

    private static ButtonOld MakeButton(Vector3 slideDelta = default)
    {
        var obj = new GameObject("Btn");
        obj.transform.position = new Vector3(0.5f, 0.5f, 0f);
        obj.transform.localScale = new Vector3(0.2f, 0.2f, 1f);
        var button = obj.AddComponent<ButtonOld>();
        button.SlideDelta = slideDelta;
        return button;
    }

    /// <summary>
    /// The build action has run by the time Start returns, so button is set. The caller owns the
    /// host; since it arrives in a tuple, the tests hand it to a using variable of their own.
    /// </summary>
    private static (HeadlessHost host, ButtonOld button) Scene(PlatformKind platform = PlatformKind.Desktop, Vector3 slideDelta = default)
    {
        ButtonOld? button = null;
        var host = UITestHost.Start(() => button = MakeButton(slideDelta), platform);
        return (host, button!);
    }

    /// <summary>
    /// The delay is 0.5 s and the slide takes 0.25 s, so each 1/16 s frame after the wait lowers
    /// SlideFactor by 0.25. The position is home plus SlideDelta × SlideFactor: 0.5 + 0.4 × 1 = 0.9
    /// at the start and 0.5 + 0.4 × 0.5 = 0.7 half way.
    /// </summary>
    [Fact]
    public void Slides_in_after_the_delay_in_a_quarter_second_and_stands_still_while_paused()
    {
        var (host, button) = Scene(slideDelta: new Vector3(0.4f, 0f, 0f));
        using var _ = host;
        host.RunFrames(7);                                 // 0.4375 s: still waiting
        Assert.Equal(1f, button.SlideFactor);
        Assert.Equal(0.9f, button.transform.position.X, 5);
        host.RunFrames(2);                                 // 0.5625 s: half way
        Assert.Equal(0.5f, button.SlideFactor, 5);
        Assert.Equal(0.7f, button.transform.position.X, 5);

        // Twenty frames would be far more than the slide needs, so an unchanged factor shows that
        // it runs on scaled time.
        host.TimeScale = 0f;
        host.RunFrames(20);
        Assert.Equal(0.5f, button.SlideFactor, 5);
        Assert.Equal(0.7f, button.transform.position.X, 5);

        host.TimeScale = 1f;
        host.RunFrames(2);                                 // 0.6875 s of game time: home
        Assert.Equal(0f, button.SlideFactor);
        // Compared without tolerance: the button must land exactly on its authored place, not near
        // it.
        Assert.Equal(new Vector3(0.5f, 0.5f, 0f), button.transform.position);
    }

    [Fact]
    public void Reset_restarts_the_slide_without_the_delay_and_a_still_button_stays_put()
    {
        var (host, sliding) = Scene(slideDelta: new Vector3(0f, 0.4f, 0f));
        using var _ = host;
        // Made without a SlideDelta, this button has no slide to wait for, so its spin runs from
        // the first frame.
        var still = MakeButton();
        var spin = still.gameObject.AddComponent<ButtonSpin>();
        host.RunFrames(12);
        Assert.Equal(0f, sliding.SlideFactor);
        // Twelve frames have run and one follows, so the angle is 13 × 5 / 16 = 4.0625 rad on a
        // circle of radius 0.1 around the button's home.
        var arc = 13 * 5f * UITestHost.Frame;                 // 5 rad/s since its first frame
        host.RunFrame();
        Assert.Equal(0.5f + 0.1f * MathF.Cos(arc), still.transform.position.X, 4);   // a button that never slides circles at once
        Assert.Equal(0.5f + 0.1f * MathF.Sin(arc), still.transform.position.Y, 4);

        sliding.Reset();
        still.Reset();
        host.RunFrame();                                   // no delay again: it moves at once
        // One frame after Reset the factor has gone from 1 to 0.75, so Y is 0.5 + 0.4 × 0.75 =
        // 0.8.
        Assert.Equal(0.75f, sliding.SlideFactor, 5);
        Assert.Equal(0.8f, sliding.transform.position.Y, 5);

        // Reset also puts the still button's factor to 1, and without a SlideDelta nothing lowers
        // it again. ButtonSpin holds the button in place as long as that lasts, although the
        // component stays enabled.
        var stopped = still.transform.position;
        host.RunFrames(3);
        Assert.Equal(1f, still.SlideFactor);
        Assert.Equal(stopped, still.transform.position);
        Assert.True(spin.enabled);
    }

    /// <summary>
    /// On touch a click is the end of a hold: it comes in the first frame in which no finger is
    /// reported on the button. Pressed marks just the frame of arrival, while Hold lasts as long as
    /// the finger does.
    /// </summary>
    [Fact]
    public void Touch_presses_on_arrival_holds_and_clicks_once_the_finger_has_lifted()
    {
        var (host, button) = Scene(PlatformKind.Touch);
        using var _ = host;
        host.Input.TouchDown(Inside.X, Inside.Y);
        host.RunFrame();
        Assert.True(button is { Pressed: true, Hold: true, Hover: true, Clicked: false });
        host.RunFrame();
        Assert.True(button is { Pressed: false, Hold: true, Clicked: false });
        host.Input.TouchUp();
        host.RunFrame();                                   // the lifting finger is still reported this frame
        Assert.False(button.Clicked);
        host.RunFrame();
        Assert.True(button is { Clicked: true, Hover: false, Hold: false });
        host.RunFrame();
        Assert.False(button.Clicked);
    }

    [Fact]
    public void Touch_clicks_when_the_finger_slides_off_and_only_the_first_finger_counts()
    {
        var (host, button) = Scene(PlatformKind.Touch);
        using var _ = host;
        host.Input.TouchDown(Inside.X, Inside.Y, fingerId: 0);
        host.RunFrame();
        // X = 650 is still inside the button, so both fingers rest on it. Pressed stays false
        // because the button was already held.
        host.Input.TouchDown(Inside.X + 10, Inside.Y, fingerId: 1);
        host.RunFrame();
        Assert.False(button.Pressed);                      // a second finger changes nothing
        host.Input.TouchMove(Outside.X, Outside.Y, fingerId: 0);
        host.RunFrame();
        Assert.False(button.Clicked);                      // finger 1 is still on it
        // With finger 1 also gone the button is free, and that counts as a click even though
        // neither finger has lifted.
        host.Input.TouchMove(Outside.X, Outside.Y, fingerId: 1);
        host.RunFrame();
        Assert.True(button.Clicked);
    }

    /// <summary>
    /// With a mouse the click comes in the frame the button goes down, not on release, and Pressed
    /// stays false. Holding on or letting go must not click again, so the counter ends at 1 after
    /// all the frames.
    /// </summary>
    [Fact]
    public void Mouse_clicks_on_the_press_and_raises_the_event_once()
    {
        var (host, button) = Scene();
        using var _ = host;
        var raised = 0;
        button.ButtonClicked += () => raised++;
        host.Input.MouseMove(Inside.X, Inside.Y);
        host.RunFrame();
        Assert.True(button is { Hover: true, Hold: false, Clicked: false });
        host.Input.MouseDown();
        host.RunFrame();
        Assert.True(button is { Clicked: true, Hold: true, Pressed: false });
        host.RunFrame();
        Assert.True(button is { Clicked: false, Hold: true });
        host.Input.MouseUp();
        host.RunFrame();
        Assert.False(button.Clicked);
        Assert.Equal(1, raised);
        Assert.Empty(host.Played);                         // no click sound set: none played, nothing failed
        Assert.Empty(host.Log);
        host.Input.MouseMove(Outside.X, Outside.Y);
        host.RunFrame();
        Assert.False(button.Hover);
    }

    [Fact]
    public void An_inactive_button_ignores_input_and_an_invisible_one_still_clicks()
    {
        var (host, button) = Scene();
        using var _ = host;
        // Both the move and the press happen while the button is inactive, so neither may leave a
        // flag behind.
        button.InActive = true;
        host.Input.MouseMove(Inside.X, Inside.Y);
        host.Input.MouseDown();
        host.RunFrame();
        Assert.True(button is { Clicked: false, Hover: false, Hold: false });

        button.InActive = false;
        button.Visible = false;
        // A background and a text give the button something to draw, so an empty draw list can be
        // put down to Visible being false.
        button.Background = new Texture2D("bg", 1, 1);
        button.Text = "Go";
        // The mouse is still down from the inactive part; it must be released for a frame so that
        // the next MouseDown is a new press.
        host.Input.MouseUp();
        host.RunFrame();
        host.Input.MouseDown();
        host.RunFrame();
        Assert.True(button.Clicked);
        Assert.Empty(host.Gui());
    }

    /// <summary>
    /// Shared between the drawing tests; the distinct names let a draw command be recognised by its
    /// texture name.
    /// </summary>
    private static readonly Texture2D Bg = new("bg", 1, 1), Clicked = new("clicked", 1, 1), Img = new("img", 1, 1),
        Img2 = new("img2", 1, 1), Fore = new("fore", 1, 1);

    /// <summary>
    /// The uneven background colour makes tinting and dimming visible in the numbers. TextColor is
    /// left at its default, which the label check expects to be white.
    /// </summary>
    private static ButtonOld Dressed(ButtonOld button)
    {
        button.Background = Bg;
        button.BackgroundClicked = Clicked;
        button.Image = Img;
        button.Image2 = Img2;
        button.Forground = Fore;
        button.Text = "Play";
        button.BackgroundColor = new Color(1f, 0.5f, 0.5f, 1f);
        button.ImageSize = new Vector2(0.5f, 0.5f);
        return button;
    }

    [Fact]
    public void Draws_its_layers_in_order_with_a_shadowed_label_at_its_depth()
    {
        var (host, button) = Scene();
        using var _ = host;
        Dressed(button);
        host.RunFrame();
        var draws = host.Gui();
        // The two nulls are the label's shadow and the label itself, which carry no texture. With
        // all depths equal, this order is what decides which layer covers which.
        Assert.Equal(["bg", "img", null, null, "img2", "fore"], draws.Select(d => d.texture?.name));
        Assert.All(draws, d => Assert.Equal(10, d.depth));
        Assert.Equal(new Rect(512, 288, 256, 144), draws[0].rect);
        Assert.Equal(new Color(1f, 0.5f, 0.5f, 1f), draws[0].color);
        Assert.Equal(new Rect(576, 324, 128, 72), draws[1].rect);   // half size, same centre
        var (shadow, label) = (draws[2], draws[3]);
        // The shadow is the label's rectangle moved 3 pixels right and down, drawn before it so
        // that the text lies on top.
        Assert.Equal(new Rect(515, 291, 256, 144), shadow.rect);
        Assert.Equal(new Color(0f, 0f, 0f, 0.7f), shadow.color);
        Assert.Equal(new Rect(512, 288, 256, 144), label.rect);
        Assert.Equal(Color.white, label.color);
        Assert.Equal(25, label.fontSize);                           // 0.02 × 1280, truncated
        Assert.Equal(TextAnchor.MiddleCenter, label.alignment);
    }

    /// <summary>
    /// Dimming multiplies all four channels by 0.8, alpha included: (1, 0.5, 0.5, 1) becomes (0.8,
    /// 0.4, 0.4, 0.8), and a text alpha of 0.5 becomes 0.4. Image2 keeps its full colour.
    /// </summary>
    [Fact]
    public void Hover_shows_the_clicked_background_and_inactive_dims_all_but_the_second_image()
    {
        var (host, button) = Scene();
        using var _ = host;
        Dressed(button);
        host.Input.MouseMove(Inside.X, Inside.Y);
        host.RunFrame();
        Assert.Equal("clicked", host.Gui()[0].texture?.name);

        button.InActive = true;                                     // Hover stays set: input is not tested
        button.TextColor = new Color(1f, 1f, 1f, 0.5f);
        host.RunFrame();
        var draws = host.Gui();
        Assert.True(button.Hover);
        // Being inactive wins over Hover: the plain background is shown although the flag is still
        // set.
        Assert.Equal("bg", draws[0].texture?.name);
        Assert.Equal(new Color(0.8f, 0.4f, 0.4f, 0.8f), draws[0].color);
        Assert.Equal(new Color(0.8f, 0.8f, 0.8f, 0.8f), draws[1].color);
        Assert.Equal(0.7f * 0.4f, draws[2].color.a, 5);              // the shadow follows the dimmed label's alpha
        Assert.Equal(new Color(0.8f, 0.8f, 0.8f, 0.4f), draws[3].color);
        Assert.Equal(Color.white, draws[4].color);
        Assert.Equal(new Color(0.8f, 0.8f, 0.8f, 0.8f), draws[5].color);

        // The mouse has not moved, so the active button is hovered again. It does not fall back to
        // Background when the clicked one is missing.
        button.InActive = false;
        button.BackgroundClicked = null;
        host.RunFrame();
        Assert.Equal("img", host.Gui()[0].texture?.name);           // hovered without a clicked background: none
    }
}
