/*
 * Checks the settings page through the pointer, the keys and direct calls, and how its choices
 * reach the running game and the save. A change goes to StorageData, the language or the platform
 * at once, while SavedStore gets it when the page closes or after a short delay.
 * SettingsOverMainMenu brings a host to the open page, and tests needing another language or a
 * running match set up their own. Tests about restarts start again on the same temporary folder.
 */
using Golazo.Data;
using Golazo.Engine;
using Golazo.Services;
using Golazo.Game.Tests.Match;
using Golazo.Match;
using Golazo.UI;

namespace Golazo.Game.Tests.ui;

public sealed class SettingsPageTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("golazo-settings-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    /// <summary>
    /// Returns a running host that the caller has to dispose. The folder is needed only when a
    /// later start must find the same save.
    /// </summary>
    private static HeadlessHost SettingsOverMainMenu(string? folder = null)
    {
        var host = FrontEnd.Start("MainMenu", folder: folder).Settled();
        host.Click("BtnSettings");
        host.Settled();
        Assert.True(host.IsOpen(SettingsMenu.Name));
        return host;
    }

    [Fact]
    public void The_full_screen_switch_asks_the_host_at_once_and_is_saved_on_back()
    {
        using var host = SettingsOverMainMenu();

        host.Click("FullScreenSwitch");

        Assert.True(StorageData.MainStorageData!.FullScreen);
        // The game only records the wish for full screen here, which the host can then read.
        Assert.True(host.Runtime.Service<PlatformState>().FullScreenWanted);
        // The text's key is compared, not the drawn words, so the check does not depend on the
        // language.
        Assert.Equal("On", host.FindObject("FullScreenValue")!.GetComponent<LocalizedText>()!.textId);
        host.Click("BtnBack");
        Assert.False(host.IsOpen(SettingsMenu.Name));
        Assert.Equal(1, SavedStore.GetInt("FullScreen"));
    }

    [Fact]
    public void A_change_is_saved_a_moment_later_while_the_page_stays_open()
    {
        using var host = SettingsOverMainMenu();

        host.Click("FullScreenSwitch");
        // The wait goes just past the page's save delay, and the page is left open so that closing
        // cannot be what saved the value.
        host.RunSeconds(SettingsMenu.SaveAfterSeconds + 0.1f);

        Assert.True(host.IsOpen(SettingsMenu.Name));
        Assert.Equal(1, SavedStore.GetInt("FullScreen"));
    }

    [Fact]
    public void The_language_chooser_switches_at_once_both_ways_and_is_remembered()
    {
        using var host = SettingsOverMainMenu();

        host.Click("LanguageNext");
        Assert.Equal("FA", Localization.CurrentLanguage);
        Assert.Equal("FA", SavedStore.GetString(LocalizationState.RememberedLanguageKey, ""));
        Assert.Equal("LanguagePersian", host.FindObject("LanguageValue")!.GetComponent<LocalizedText>()!.textId);

        host.Click("LanguagePrevious");
        Assert.Equal("EN", Localization.CurrentLanguage);
        // Going back from English leads to Persian, the same as going forward, because the chooser
        // goes round its ends.
        host.Click("LanguagePrevious");
        Assert.Equal("FA", Localization.CurrentLanguage);
    }

    [Fact]
    public void Up_and_down_pick_a_row_round_the_ends_and_left_right_and_return_change_it()
    {
        using var host = SettingsOverMainMenu();
        var page = host.Find<SettingsMenu>()!;
        void Press(Key key)
        {
            host.Input.Press(key);
            host.RunFrame();
        }

        // Up from the row the page opens on goes round to the last row, and Down from there comes
        // back to row 0.
        Press(Key.UpArrow);
        Assert.Equal(page.Rows.Length - 1, page.Focused);
        Press(Key.DownArrow);
        Assert.Equal(0, page.Focused);
        Press(Key.LeftArrow);
        // The volume is stored as the amount taken off full, so one step to the left leaves
        // exactly one step in MasterVolumeDown.
        Assert.Equal(SettingsMenu.SliderKeyStep, StorageData.MainStorageData!.MasterVolumeDown);

        // Looks the row up by key, so the test does not depend on its position.
        while (page.Rows[page.Focused].Key != "FullScreen")
            Press(Key.DownArrow);
        Press(Key.Return);
        Assert.True(StorageData.MainStorageData.FullScreen);
        // A switch has two values, so Right turns off what Return has just turned on.
        Press(Key.RightArrow);
        Assert.False(StorageData.MainStorageData.FullScreen);
    }

    [Theory]
    [InlineData("EN")]
    [InlineData("FA")]
    public void A_slider_fills_and_takes_the_pointer_and_the_keys_from_the_side_the_language_reads_from(string language)
    {
        using var host = FrontEnd.Start("MainMenu", () => Localization.SetLanguage(language)).Settled();
        host.Click("BtnSettings");
        host.Settled();
        var rtl = language == "FA";
        var slider = host.FindObject("MasterVolumeSlider")!;
        // screenRect measures down from the top, while the mouse position goes up from the bottom,
        // hence the 720 minus y below.
        var track = slider.GetComponent<RectTransform>()!.screenRect;
        var start = rtl ? track.xMax : track.x;
        // With a track from 100 to 500, English starts at 100 and a quarter inwards is 200, while
        // Persian starts at 500 and a quarter inwards is 400.
        var inwards = rtl ? -1f : 1f;

        // A press a quarter of the way in from the reading side sets a quarter.
        host.Input.MouseMove(start + inwards * 0.25f * track.width, 720f - (track.y + track.height / 2f));
        // Move, press and release get a frame each, so the page sees them as separate steps.
        host.RunFrame();
        host.Input.MouseDown();
        host.RunFrame();
        host.Input.MouseUp();
        host.RunFrame();
        Assert.Equal(SettingsRow.SliderSteps / 4, SettingsMenu.ValueOf(host.Find<SettingsMenu>()!.Row("MasterVolume")!));

        var fill = slider.transform.Find("Fill")!.GetComponent<RectTransform>()!.screenRect;
        var handle = slider.transform.Find("Handle")!.GetComponent<RectTransform>()!.screenRect;
        Assert.Equal(start, rtl ? fill.xMax : fill.x, 0.5f);
        Assert.Equal(0.25f * track.width, fill.width, 1f);
        // The handle's middle must sit on the inner end of the fill, which is its left end in
        // Persian.
        Assert.Equal(rtl ? fill.x : fill.xMax, handle.x + handle.width / 2f, 0.5f);

        // The key that points away from the reading side raises it.
        var page = host.Find<SettingsMenu>()!;
        page.Focused = 0;
        host.Input.Press(rtl ? Key.LeftArrow : Key.RightArrow);
        host.RunFrame();
        Assert.Equal(SettingsRow.SliderSteps / 4 + SettingsMenu.SliderKeyStep, SettingsMenu.ValueOf(page.Row("MasterVolume")!));
    }

    [Theory]
    [InlineData("EN")]
    [InlineData("FA")]
    public void A_choosers_back_arrow_is_on_the_left_and_steps_back_as_the_left_key_does(string language)
    {
        using var host = FrontEnd.Start("MainMenu", () => Localization.SetLanguage(language)).Settled();
        host.Click("BtnSettings");
        host.Settled();
        var page = host.Find<SettingsMenu>()!;
        var row = page.Row("Difficulty")!;
        var back = host.FindObject("DifficultyPrevious")!;
        var next = host.FindObject("DifficultyNext")!;

        Assert.Equal("<", back.GetComponentInChildren<Text>()!.text);
        Assert.Equal(">", next.GetComponentInChildren<Text>()!.text);
        // The back arrow stays on the left in both languages, unlike the slider, which is
        // mirrored.
        Assert.True(back.GetComponent<RectTransform>()!.screenRect.xMax < next.GetComponent<RectTransform>()!.screenRect.x);
        var before = SettingsMenu.ValueOf(row);
        host.Click("DifficultyPrevious");
        var afterClick = SettingsMenu.ValueOf(row);
        // Stepping forward undoes the click, so the Left key starts from the same value and the
        // two results can be compared.
        host.Click("DifficultyNext");
        page.Focused = Array.IndexOf(page.Rows, row);
        host.Input.Press(Key.LeftArrow);
        host.RunFrame();
        Assert.Equal(afterClick, SettingsMenu.ValueOf(row));
        // Without this, two actions that did nothing would also count as equal.
        Assert.NotEqual(before, afterClick);
    }

    [Fact]
    public void A_value_changed_elsewhere_shows_on_the_open_page()
    {
        using var host = SettingsOverMainMenu();

        // The setting is changed behind the page's back, so the page must read it again while
        // open.
        StorageData.MainStorageData!.FullScreen = true;
        host.RunFrame();

        Assert.Equal("On", host.FindObject("FullScreenValue")!.GetComponent<LocalizedText>()!.textId);
    }

    /// <summary>
    /// The choice is saved in both cases. When the command line has fixed the platform, the next
    /// start passes over the saved choice and stays on Desktop.
    /// </summary>
    [Theory]
    [InlineData(false, PlatformKind.Touch)]
    [InlineData(true, PlatformKind.Desktop)]
    public void Touch_play_chosen_in_the_menus_plays_at_once_and_from_the_next_start_unless_the_command_line_named_a_platform(
        bool namedOnCommandLine, PlatformKind atNextStart)
    {
        using (var host = SettingsOverMainMenu(folder))
        {
            host.Click("PlayWithNext");
            Assert.Equal("PlayTouch", host.FindObject("PlayWithValue")!.GetComponent<LocalizedText>()!.textId);
            Assert.Equal(PlatformKind.Touch, Application.platform);
            // Escape closes the page, which writes the choice to the store before the host is
            // disposed.
            host.Input.Press(Key.Escape);
            host.RunFrame();
            Assert.Equal(2, SavedStore.GetInt("ChosenPlatform"));
        }

        using var again = FrontEnd.Start("MainMenu", folder: folder, platformFixed: namedOnCommandLine);
        Assert.Equal(atNextStart, Application.platform);
    }

    [Fact]
    public void Touch_play_chosen_during_a_match_waits_for_the_next_scene()
    {
        using var match = new MatchHost();
        var host = match.Host;
        match.StartPlay().PauseGame();
        host.RunFrame();
        var page = (SettingsMenu)MenuControl.GeneralMenuControl!.ShowMenu(SettingsMenu.Name);
        host.RunFrame();

        page.Step(page.Row("PlayWith")!, 1);
        host.RunFrame();
        // Neither the platform nor the team's input type may change under a running match, so the
        // players keep the keyboard they started with.
        Assert.Equal(PlatformKind.Desktop, Application.platform);
        Assert.Equal(ControlInputTypes.Keyboard, match.Game.Team1.InputType);
        page.Back();

        // Loading a scene is what applies the waiting choice.
        host.LoadScene("MainMenu");
        host.RunFrames(2);
        Assert.Equal(PlatformKind.Touch, Application.platform);
    }
}
