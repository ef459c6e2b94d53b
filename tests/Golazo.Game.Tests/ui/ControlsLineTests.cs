/*
 * Checks the line of text that tells the player the controls, both as ControlsLine.Current()
 * returns it and as the match start screen draws it. The text depends on the platform, on whether
 * a pad is connected, on the interface language and on the current bindings. The tests set these
 * up on a headless host and then compare the text; the last two run whole frames of a match
 * instead.
 */
using Golazo.Content;
using Golazo.Engine;
using Golazo.Players;
using Golazo.UI;

namespace Golazo.Game.Tests.ui;

public sealed class ControlsLineTests
{
    /// <summary>
    /// A connected pad decides the text on either platform; without one, desktop names the keys and
    /// touch gives an empty line. The Persian row is in display order, so it reads from the right.
    /// </summary>
    [Theory]
    [InlineData(PlatformKind.Desktop, false, "EN", "Arrows: run · Z: pass or switch · X: shoot or tackle · C: sprint · Esc: pause")]
    [InlineData(PlatformKind.Desktop, true, "EN", "Stick: run · A: pass or switch · B: shoot or tackle · X: sprint · LB or RB: switch · Start: pause")]
    [InlineData(PlatformKind.Touch, true, "EN", "Stick: run · A: pass or switch · B: shoot or tackle · X: sprint · LB or RB: switch · Start: pause")]
    [InlineData(PlatformKind.Touch, false, "EN", "")]
    [InlineData(PlatformKind.Desktop, false, "FA", "ﻒﻗﻮﺗ :Esc · ﺖﻋﺮﺳ :C · ﻞﮑﺗ ﺎﯾ ﺕﻮﺷ :X · ﻦﮑﯾﺯﺎﺑ ﺾﯾﻮﻌﺗ ﺎﯾ ﺱﺎﭘ :Z · ﻥﺪﯾﻭﺩ :ﺖﻬﺟ ﯼﺎﻫﺪﯿﻠﮐ")]
    public void The_line_names_the_keys_or_the_pad_buttons_in_the_interface_language(PlatformKind platform, bool pad, string language, string expected)
    {
        using var host = GameHost.Headless(new HostOptions { Platform = platform });
        Localization.SetLanguage(language);
        host.Pad.Connected = pad;
        // No frame runs in this test, so the pad is read by hand; otherwise the input would not
        // yet know that it is connected.
        host.Runtime.Input.ReadPad(host.Pad);
        Assert.Equal(expected, ControlsLine.Current());
    }

    [Fact]
    public void The_line_names_the_player_s_own_keys_and_pad_buttons()
    {
        using var host = GameHost.Headless(new HostOptions());
        var bindings = ControlBindings.Current;
        (ControlAction, Key)[] keys = [(ControlAction.Up, Key.W), (ControlAction.Left, Key.A), (ControlAction.Down, Key.S), (ControlAction.Right, Key.D), (ControlAction.Pass, Key.K)];
        // Only the directions and the pass are bound anew, so the line expected below keeps X, C
        // and Esc for the rest.
        foreach (var (action, key) in keys)
            bindings.BindKey(action, key);
        bindings.BindPad(ControlAction.Sprint, PadButton.RightTrigger);

        Localization.SetLanguage("EN");
        Assert.Equal("W/A/S/D: run · K: pass or switch · X: shoot or tackle · C: sprint · Esc: pause", ControlsLine.Current());
        Localization.SetLanguage("FA");
        // Drawn from the left as stored: the key list reads W/A/S/D at the line's right-hand start.
        Assert.EndsWith(PersianText.ToDisplay("پاس یا تعویض بازیکن") + " :K · " + PersianText.ToDisplay("دویدن") + " :W/A/S/D", ControlsLine.Current());
        host.Pad.Connected = true;
        host.Runtime.Input.ReadPad(host.Pad);
        Localization.SetLanguage("EN");
        // The pad line takes its names from the pad bindings, so the sprint moved to the right
        // trigger shows as RT whatever the keys are.
        Assert.Contains("RT: sprint", ControlsLine.Current());
    }

    [Fact]
    public void The_Persian_line_reads_back_as_ordinary_Persian()
    {
        using var host = GameHost.Headless(new HostOptions());
        Localization.SetLanguage("FA");
        // ToLogical turns the display order back into reading order, so the expected text can be
        // written as ordinary Persian.
        Assert.StartsWith("کلیدهای جهت: دویدن · Z: پاس یا تعویض بازیکن", PersianText.ToLogical(ControlsLine.Current()));
    }

    [Fact]
    public void The_match_start_screen_shows_the_line_and_follows_a_pad_plugged_in_during_the_fly_over()
    {
        using var match = new Golazo.Game.Tests.Match.MatchHost();
        match.Host.RunFrame();
        var line = match.Host.FindObject("Controls")!.GetComponent<Text>()!;
        Assert.StartsWith("Arrows: run", line.text);
        Assert.True(match.Host.FindObject("ControlsBack")!.activeSelf);

        match.Host.Pad.Connected = true;
        match.Host.RunFrame();
        // The Text component was fetched before the pad was connected, so this also shows that the
        // line changes in place.
        Assert.StartsWith("Stick: run", line.text);
    }

    [Fact]
    public void On_the_touch_platform_the_start_screen_draws_no_empty_line_until_a_pad_is_plugged_in()
    {
        using var match = new Golazo.Game.Tests.Match.MatchHost(platform: PlatformKind.Touch);
        match.Host.RunFrame();
        // With no text to show, the line's backing cannot be found at all; the frame that notices
        // the pad brings it in.
        Assert.Null(match.Host.FindObject("ControlsBack"));
        match.Host.Pad.Connected = true;
        match.Host.RunFrame();
        Assert.NotNull(match.Host.FindObject("ControlsBack"));
    }
}
