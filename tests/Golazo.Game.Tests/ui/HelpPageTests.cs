/*
 * Drives the help page and the other pages laid over the main menu or a paused match, and checks
 * what is open, what it shows and where it sits. Main menu tests start through FrontEnd, while
 * match tests build a MatchHost and set the screen to 1280×720, the height that Click relies on to
 * place the mouse. Frames are run after a page opens so that it comes to rest before it is clicked
 * or measured.
 */
using Golazo.Engine;
using Golazo.Game.Tests.Match;
using Golazo.Players;
using Golazo.UI;

namespace Golazo.Game.Tests.ui;

public sealed class HelpPageTests
{
    private static void Escape(HeadlessHost host)
    {
        host.Input.Press(Key.Escape);
        host.RunFrames(2);
    }

    [Fact]
    public void The_help_page_opens_from_the_main_menu_shows_the_players_own_keys_and_escape_closes_it()
    {
        using var host = FrontEnd.Start("MainMenu").Settled();
        host.Click("BtnHelp");
        Assert.True(host.IsOpen(HelpMenu.Name));
        Assert.Equal("Z", host.FindObject("KeyboardHelpPass")!.GetComponent<Text>()!.text);

        // The key is changed while the page is open, and a single frame must be enough for the
        // label to follow it.
        ControlBindings.Current.BindKey(ControlAction.Pass, Key.Q);
        host.RunFrame();
        Assert.Equal("Q", host.FindObject("KeyboardHelpPass")!.GetComponent<Text>()!.text);

        Escape(host);
        Assert.False(host.IsOpen(HelpMenu.Name));
        // The main menu answers Escape with this question, so finding it open would mean one press
        // had closed the page and then reached the menu below.
        Assert.False(host.IsOpen("RateQuestionMenu"));

        host.Click("BtnHelp");
        host.Settled();
        host.Click("BtnBack");
        Assert.False(host.IsOpen(HelpMenu.Name));
    }

    [Fact]
    public void Escape_on_the_bare_main_menu_asks_before_leaving_and_escape_again_stays()
    {
        using var host = FrontEnd.Start("MainMenu").Settled();

        Escape(host);
        Assert.True(host.IsOpen("RateQuestionMenu"));
        // The second Escape closes the question instead of answering it; its No would quit the
        // game.
        Escape(host);

        Assert.False(host.IsOpen("RateQuestionMenu"));
        Assert.True(host.IsOpen("MainMenu"));
        Assert.False(host.Runtime.Service<PlatformState>().QuitRequested);
    }

    [Theory]
    [InlineData("BtnHelp", HelpMenu.Name)]
    [InlineData("BtnSettings", SettingsMenu.Name)]
    [InlineData("BtnStats", MatchStatsMenu.Name)]
    public void A_page_over_the_pause_menu_closes_on_escape_and_the_match_stays_paused(string button, string page)
    {
        using var match = new MatchHost();
        var host = match.Host;
        host.Input.SetScreenSize(1280, 720);
        match.StartPlay().PauseGame();
        // The pause menu needs time to settle, because Click aims at the place where the button is
        // at that moment.
        host.RunFrames(60);
        host.Click(button);
        host.RunFrames(60);
        Assert.True(host.IsOpen(page));

        Escape(host);

        Assert.False(host.IsOpen(page));
        Assert.True(host.IsOpen("PauseMenu"));
        // Closing the page must lead back to the pause menu without restarting the match.
        Assert.Equal(0f, host.TimeScale);
    }

    [Theory]
    [InlineData("PauseMenu")]
    [InlineData(SettingsMenu.Name)]
    [InlineData(HelpMenu.Name)]
    [InlineData(MatchStatsMenu.Name)]
    [InlineData(ControlsMenu.Name)]
    public void Pages_over_the_match_keep_clear_of_the_banner_and_inside_the_screen(string page)
    {
        using var match = new MatchHost();
        var host = match.Host;
        host.Input.SetScreenSize(1280, 720);
        match.StartPlay().PauseGame();
        // PauseGame has already opened the pause menu, so that case needs no further page.
        if (page != "PauseMenu")
            MenuControl.GeneralMenuControl!.ShowMenu(page);
        host.RunFrames(60);

        // The pause menu under a page may have a rim of the same name, so the last one found is
        // measured.
        var panel = host.Runtime.FindObjectsOfType<RectTransform>().Last(r => r.gameObject.name == "PanelRim").screenRect;
        var banner = HouseAds.BannerArea(1280f, 720f);

        // Screen rectangles count y downwards from the top, so a panel clear of the banner starts
        // at or below the banner's yMax.
        Assert.True(panel.y >= banner.yMax, $"{page}: the panel's top {panel.y} is under the banner (to {banner.yMax})");
        Assert.True(panel.yMax <= 720f, $"{page}: the panel's bottom {panel.yMax} is off the screen");
    }

    // The touch screen's pause button sits at the end of the reading line: top right in English, top left in Persian.
    [Theory]
    [InlineData("EN", "right")]
    [InlineData("FA", "چپ")]
    public void The_help_page_puts_the_touch_pause_button_on_the_side_the_match_shows_it(string language, string side)
    {
        using var match = new MatchHost();
        var host = match.Host;
        host.Input.SetScreenSize(1280, 720);
        Localization.SetLanguage(language);
        match.StartPlay();
        host.RunFrames(30);
        var pause = host.FindObject("BtnPause")!.GetComponent<RectTransform>()!.screenRect;

        var text = Localization.GetText("HelpTouchPause");
        // The Persian text is turned back into logical order first, because the expected word is
        // written in that order.
        Assert.Contains(side, language == "FA" ? Golazo.Content.PersianText.ToLogical(text) : text);
        // 640 is the middle of the 1280 wide screen: in English the button's centre must lie
        // beyond it, in Persian it must not.
        Assert.Equal(side == "right", pause.center.X > 640f);
    }
}
