/*
 * Puts touches on the on-screen joystick and its buttons in a match hosted on the touch platform
 * and checks what reaches the first team's input control. TouchMatch supplies a match in play with
 * its joystick, and Centre turns an element into a touch position. A touch takes effect only when
 * frames run, so each test queues its touch, runs a few frames and then reads the input or the
 * element's look.
 */
using System.Numerics;
using Golazo.Engine;
using Golazo.Game.Tests.Match;
using Golazo.Match;
using Golazo.Players;

namespace Golazo.Game.Tests.Players;

public sealed class JoystickTests
{
    /// <summary>
    /// The caller owns the returned match and must dispose it, which is why the tests bind it to a
    /// using variable. The joystick is read from a static member, after a frame in play.
    /// </summary>
    private static (MatchHost match, Joystick joystick) TouchMatch()
    {
        var match = new MatchHost(platform: PlatformKind.Touch);
        match.StartPlay();
        match.Host.RunFrame();
        return (match, Joystick.GeneralJoystick!);
    }

    // The centre of an element as a touch position: pixels with y from the bottom.
    private static Vector2 Centre(Component element)
    {
        // screenRect counts y from the top and touches count it from the bottom, hence the flip.
        // On a screen 600 high, an element at y 500 with height 40 has its centre at 600 - 520 =
        // 80.
        var r = element.GetComponent<RectTransform>()!.screenRect;
        return new Vector2(r.x + r.width * 0.5f, Screen.height - (r.y + r.height * 0.5f));
    }

    [Fact]
    public void A_touch_one_unit_from_the_stick_centre_runs_at_full_speed_like_one_beyond_the_knob_limit()
    {
        var (match, joystick) = TouchMatch();
        using var _ = match;
        var input = match.Game.Team1.inputControl;
        var centre = Centre(joystick.StickBack!);

        match.Host.Input.TouchDown(centre.X + 1f, centre.Y);
        match.Host.RunFrames(2);
        // The direction already has full length although the stick is only one unit off centre:
        // the distance does not scale the speed.
        Assert.True(Vector3.Distance(new Vector3(1f, 0f, 0f), input.MoveDirection) < 0.01f, $"{input.MoveDirection}");
        Assert.True(Vector2.Distance(new Vector2(1f, 0f), joystick.StickOffset) < 0.05f, $"{joystick.StickOffset}");

        // Straight up the screen becomes +z on the pitch. 80 is beyond the limit, so the knob must
        // stop at KnobLimit while the direction stays at length 1.
        match.Host.Input.TouchMove(centre.X, centre.Y + 80f);
        match.Host.RunFrames(2);
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, 1f), input.MoveDirection) < 0.01f, $"{input.MoveDirection}");
        Assert.True(Vector2.Distance(new Vector2(0f, Joystick.KnobLimit), joystick.Stick!.anchoredPosition) < 0.05f);

        match.Host.Input.TouchUp();
        match.Host.RunFrames(3);
        // The input offset drops to zero at once, while the drawn knob takes longer to return.
        Assert.Equal(Vector2.Zero, joystick.StickOffset);
        Assert.InRange(joystick.Stick.anchoredPosition.Y, 0.1f, Joystick.KnobLimit * 0.9f); // gliding back
    }

    [Fact]
    public void A_finger_on_a_button_presses_it_once_however_long_it_stays_and_again_when_it_lifts_or_slides_on()
    {
        var (match, joystick) = TouchMatch();
        using var _ = match;
        var input = match.Game.Team1.inputControl;
        var a = Centre(joystick.ButtonA!);
        var presses = 0;
        // Counts press frames one by one, since looking only after the last frame would miss a
        // press reported earlier or a repeated one.
        void Run(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                match.Host.RunFrame();
                presses += input.ButtonPressed[0] ? 1 : 0;
            }
        }

        match.Host.Input.TouchDown(a.X, a.Y);
        Run(10);
        Assert.Equal(1, presses);
        Assert.True(input.ButtonDown[0] && joystick.ButtonA!.Hold);
        Assert.Equal(new Vector3(0.9f, 0.9f, 1f), joystick.ButtonA.ButtonShape!.localScale);

        match.Host.Input.TouchUp();
        Run(2);
        match.Host.Input.Touch(a.X, a.Y); // a tap of one frame
        Run(3);
        Assert.Equal(2, presses);

        // This touch lands well away from the button, and only sliding onto it gives the third
        // press.
        match.Host.Input.TouchDown(a.X - 300f, a.Y + 200f);
        Run(2);
        match.Host.Input.TouchMove(a.X, a.Y);
        Run(3);
        Assert.Equal(3, presses);
    }

    /// <summary>
    /// The Persian labels are written in shaped letter forms and in display order, so ordinarily
    /// typed Persian would not compare equal.
    /// </summary>
    [Theory]
    [InlineData("EN", true, "pass", "shoot")]
    [InlineData("EN", false, "player", "tackle")]
    [InlineData("FA", true, "ﺱﺎﭘ", "ﺕﻮﺷ")]
    [InlineData("FA", false, "ﻦﮑﯾﺯﺎﺑ", "ﻞﮑﺗ")]
    public void Buttons_A_and_B_say_what_they_do_now_in_the_interface_language(string language, bool attack, string a, string b)
    {
        var (match, joystick) = TouchMatch();
        using var _ = match;
        Localization.SetLanguage(language);
        match.Game.Team1.Attack = attack;
        match.Host.RunFrame();
        Assert.Equal([a, b], joystick.JoyButtonTexts.Select(t => t!.text));
    }

    // The sprint button is named by what it does, as A and B are: a touch player has no key C to go by.
    [Theory]
    [InlineData("EN", "sprint")]
    [InlineData("FA", "ﺖﻋﺮﺳ")]
    public void The_sprint_button_says_sprint_in_the_interface_language(string language, string label)
    {
        var (match, joystick) = TouchMatch();
        using var _ = match;
        Localization.SetLanguage(language);
        match.Host.RunFrame();
        Assert.Equal(label, joystick.ButtonC!.GetComponentInChildren<Text>()!.text);
    }

    [Fact]
    public void The_control_shows_only_on_the_touch_platform_in_play_and_reads_nothing_while_hidden()
    {
        // The desktop match has its own block so that it is disposed before the touch match
        // starts, as both are reached through the same static joystick.
        using (var desktop = new MatchHost())
        {
            desktop.StartPlay();
            desktop.Host.RunFrame();
            Assert.False(Joystick.GeneralJoystick!.gameObject.activeSelf);
        }

        var (match, joystick) = TouchMatch();
        using var _ = match;
        Assert.True(joystick.gameObject.activeInHierarchy);
        // Pausing hides the control. The finger then goes where button A is laid out, and no
        // button may report being down.
        match.Game.PauseGame();
        var a = Centre(joystick.ButtonA!);
        match.Host.Input.TouchDown(a.X, a.Y);
        match.Host.RunFrames(3);
        Assert.False(joystick.gameObject.activeInHierarchy);
        Assert.DoesNotContain(true, match.Game.Team1.inputControl.ButtonDown);
    }
}
