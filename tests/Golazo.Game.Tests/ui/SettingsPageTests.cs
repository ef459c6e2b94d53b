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
        Assert.True(host.Runtime.Service<PlatformState>().FullScreenWanted);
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

        Press(Key.UpArrow);
        Assert.Equal(page.Rows.Length - 1, page.Focused);
        Press(Key.DownArrow);
        Assert.Equal(0, page.Focused);
        Press(Key.LeftArrow);
        Assert.Equal(SettingsMenu.SliderKeyStep, StorageData.MainStorageData!.MasterVolumeDown);

        while (page.Rows[page.Focused].Key != "FullScreen")
            Press(Key.DownArrow);
        Press(Key.Return);
        Assert.True(StorageData.MainStorageData.FullScreen);
        Press(Key.RightArrow);
        Assert.False(StorageData.MainStorageData.FullScreen);
    }

    [Fact]
    public void A_value_changed_elsewhere_shows_on_the_open_page()
    {
        using var host = SettingsOverMainMenu();

        StorageData.MainStorageData!.FullScreen = true;
        host.RunFrame();

        Assert.Equal("On", host.FindObject("FullScreenValue")!.GetComponent<LocalizedText>()!.textId);
    }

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
        Assert.Equal(PlatformKind.Desktop, Application.platform);
        Assert.Equal(ControlInputTypes.Keyboard, match.Game.Team1.InputType);
        page.Back();

        host.LoadScene("MainMenu");
        host.RunFrames(2);
        Assert.Equal(PlatformKind.Touch, Application.platform);
    }
}
