/*
 * Starts the game in its main menu scene and checks where the buttons lead, how saved values
 * choose the first screen, the language switch, web pages, the exit question and free coins.
 * FrontEnd.Start runs a test's setup after the runtime is made current and before the scene loads,
 * so values put in SavedStore there are in place when the menu starts. Tests then click buttons by
 * name or call the menu's methods directly. Results are read from the open screens, the saved
 * values and the PlatformState service, which records opened addresses and a request to quit.
 */
using Golazo.Content;
using Golazo.Content.Scenes;
using Golazo.Data;
using Golazo.Engine;
using Golazo.UI;

namespace Golazo.Game.Tests.ui;

public sealed class MainMenuTests
{
    /// <summary>
    /// Each row holds the button, the saved values to prepare, the screen expected and whether the
    /// main screen stays open beneath it. For a cup, the enable value decides between the unlock
    /// notice and play, and a saved cup then leads to its table instead of the team choice.
    /// </summary>
    public static TheoryData<string, Action, string, bool> Buttons => new()
    {
        { "BtnFriendlyMatch", () => { }, "TeamMenu", false },
        { "BtnVeloraCup", () => SavedStore.SetInt("VeloraCup2019Enable", 1), "CupPlayerTeamMenu", false },
        { "BtnVeloraCup", () => { SavedStore.SetInt("VeloraCup2019Enable", 1); SavedStore.SetInt("HaveSavedVeloraCup", 1); }, "VeloraCupGraphMenu", false },
        { "BtnWorldCup", () => { SavedStore.SetInt("WorldCup2018Enable", 1); SavedStore.SetInt("HaveSavedWorldCup", 1); }, "CupGraphMenu", false },
        { "BtnWorldCup", () => SavedStore.SetInt("WorldCup2018Enable", 1), "CupPlayerTeamMenu", false },
        // locked cups: the unlock notice is laid over the main screen
        { "BtnVeloraCup", () => { }, "VeloraUnlockMenu", true },
        { "BtnWorldCup", () => { }, "WorldCupUnlockMenu", true },
        { "BtnOpenStore", () => { }, "StoreMenu", false },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Each_play_button_opens_its_screen_with_a_click_and_that_screen_leads_back(string button, Action saved, string screen, bool overlay)
    {
        using var host = FrontEnd.Start(MainMenuScene.Name, saved);
        host.Click(button);

        Assert.True(host.IsOpen(screen));
        // A notice leaves the main screen open under it, while a full screen takes its place.
        Assert.Equal(overlay, host.IsOpen(MainMenuScreen.Name));
        Assert.Equal("Button1", host.Played[^1]);

        // The same button name is used on each of these screens, so one click by name serves all
        // the rows.
        host.Click("BtnBack");
        Assert.False(host.IsOpen(screen));
        Assert.True(host.IsOpen(MainMenuScreen.Name));
        Assert.Empty(host.Log.Errors);
    }

    [Theory]
    [InlineData("BtnFriendlyMatch", 0)]
    [InlineData("BtnVeloraCup", 1)]
    [InlineData("BtnWorldCup", 2)]
    public void The_match_type_follows_the_button(string button, int matchType)
    {
        using var host = FrontEnd.Start(MainMenuScene.Name, () =>
        {
            // Starting from 2 means the friendly and Velora Cup rows pass only if the click really
            // changes the match type.
            SavedStore.SetInt("MatchType", 2);
            // Both cups are unlocked, since a locked one would open its unlock notice instead of
            // going on to play.
            SavedStore.SetInt("VeloraCup2019Enable", 1);
            SavedStore.SetInt("WorldCup2018Enable", 1);
        });
        host.Click(button);
        Assert.Equal(matchType, StorageData.MainStorageData!.MatchType);
    }

    [Theory]
    [InlineData(1, "VeloraCupGraphMenu")]
    [InlineData(2, "CupGraphMenu")]
    public void Back_from_a_cup_match_the_cup_table_opens_at_once_and_the_flag_is_cleared_on_disk(int matchType, string table)
    {
        using var host = FrontEnd.Start(MainMenuScene.Name, () =>
        {
            // The saved match type picks the table, 1 for the Velora Cup and 2 for the World Cup;
            // the played flag makes it open without a click.
            SavedStore.SetInt("MatchType", matchType);
            SavedStore.SetInt("PlayedCupMatch", 1);
        });
        Assert.True(host.IsOpen(table));
        Assert.False(host.IsOpen(MainMenuScreen.Name));
        // The fallback of -1 tells a stored 0 from a missing key, so removing the flag instead of
        // clearing it would fail.
        Assert.Equal(0, SavedStore.GetInt("PlayedCupMatch", -1));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)] // a cup flag left beside a friendly's type must not close the only screen
    public void Back_from_a_friendly_the_main_screen_shows(int playedCupMatch)
    {
        using var host = FrontEnd.Start(MainMenuScene.Name, () =>
        {
            SavedStore.SetInt("MatchType", 0);
            SavedStore.SetInt("PlayedCupMatch", playedCupMatch);
        });
        // The extra frames give a late reaction to the leftover flag time to close the main screen
        // before it is checked.
        host.RunFrames(2);
        Assert.True(host.IsOpen(MainMenuScreen.Name));
        Assert.Equal(0, SavedStore.GetInt("PlayedCupMatch", -1));
    }

    [Fact]
    public void The_language_button_switches_english_and_persian_and_shows_the_language_flag()
    {
        using var host = FrontEnd.Start(MainMenuScene.Name);
        // The same Image is kept through both switches, so the button must change the sprite on
        // the live flag.
        var flag = host.FindObject("Flag")!.GetComponent<Image>()!;
        var teams = GlobalContent.MainGlobalContent!.Teams;
        Assert.Same(teams.First(t => t.Name == "England").FlagImage, flag.sprite);

        host.Click("BtnChangeLanguage");
        Assert.Equal("FA", Localization.CurrentLanguage);
        Assert.Same(teams.First(t => t.Name == "Iran").FlagImage, flag.sprite);
        // GetText answers in the language just chosen, so this holds only if the label was
        // refreshed along with the flag.
        Assert.Equal(Localization.GetText("FriendlyMatch"), host.FindObject("BtnFriendlyMatch")!.GetComponentInChildren<Text>()!.text);

        host.Click("BtnChangeLanguage");
        Assert.Equal("EN", Localization.CurrentLanguage);
        Assert.Same(teams.First(t => t.Name == "England").FlagImage, flag.sprite);
    }

    [Fact]
    public void A_switch_while_the_menu_slides_in_still_leaves_it_mirrored_where_it_belongs()
    {
        using var host = FrontEnd.Start(MainMenuScene.Name);
        // The method is called directly while the menu is still easing in, as the host was not
        // settled first. A click would have run several more frames of the slide.
        host.Find<MainMenu>()!.BtnChangeLanguage();
        host.RunSeconds(1f);
        var panel = host.FindObject("PlayPanel")!.GetComponent<RectTransform>()!;
        // A pivot of 1 puts the panel's reference point on its right edge. With an offset of -56
        // from the right of a 1280 wide screen, that edge belongs at 1224, which the range below
        // allows to miss by one.
        Assert.Equal(new System.Numerics.Vector2(1f, 0.5f), panel.pivot);
        Assert.Equal(-56f, panel.anchoredPosition.X);
        Assert.InRange(panel.screenRect.x + panel.screenRect.width, 1223f, 1225f);
    }

    [Fact]
    public void With_a_third_language_the_language_button_only_clicks()
    {
        using var host = FrontEnd.Start(MainMenuScene.Name).Settled();
        var third = LanguageTable.FromJson("""{ "code": "DE", "name": "Deutsch", "texts": { "LANGUAGE_ALLIGNMENT": "LTR" } }""", (_, _) => null, "de.json");
        // The game's own tables are kept in the list, so English and Persian are still there to
        // switch to when the button is clicked.
        Localization.Install([.. GameLanguages.Tables, third]);
        Localization.SetLanguage("DE");
        var flag = host.FindObject("Flag")!.GetComponent<Image>()!;
        var shown = flag.sprite;
        // The count is taken just before the click, so skipping that many sounds leaves those made
        // by the click alone.
        var played = host.Played.Count;

        host.Click("BtnChangeLanguage");

        Assert.Equal("DE", Localization.CurrentLanguage);
        Assert.Same(shown, flag.sprite);
        Assert.Equal(["Button1"], host.Played.Skip(played));
    }

    [Fact]
    public void Store_pages_open_as_fixed_https_addresses()
    {
        using var host = FrontEnd.Start(MainMenuScene.Name);
        host.Click("BtnProducts");
        host.Click("BtnRate");
        var opened = host.Runtime.Service<PlatformState>().OpenedUrls;
        Assert.Equal(2, opened.Count);
        Assert.All(opened, url => Assert.StartsWith("https://", url));
        // Each button must have its own page; the same address opened twice would satisfy the
        // checks above.
        Assert.NotEqual(opened[0], opened[1]);
    }

    [Theory]
    [InlineData("BtnRate", "EN")]
    [InlineData("BtnProducts", "FA")]
    public void A_page_no_browser_takes_is_named_on_screen_with_its_address_until_ok_or_escape(string button, string language)
    {
        using var host = FrontEnd.Start(MainMenuScene.Name, () => Localization.SetLanguage(language)).Settled();
        var state = host.Runtime.Service<PlatformState>();
        // Returning false plays a system that cannot open the page. The address is still recorded
        // in OpenedUrls, which lets the test compare it with the one on screen.
        state.UrlOpener = _ => false;

        host.Click(button);
        host.Settled();

        Assert.True(host.IsOpen(PageNotOpenedMenu.Name));
        Assert.Equal(state.OpenedUrls.Single(), host.FindObject("Address")!.GetComponent<Text>()!.text);
        Assert.Contains(Localization.GetText("PageNotOpened"), host.Find<PageNotOpenedMenu>()!.GetComponentsInChildren<Text>().Select(t => t.text));
        // This click lands on a button under the notice and must do nothing. Had it got through,
        // the team screen would have replaced the main screen.
        host.Click("BtnFriendlyMatch");
        Assert.True(host.IsOpen(MainMenuScreen.Name));
        host.Click("Yes");
        Assert.False(host.IsOpen(PageNotOpenedMenu.Name));

        host.Click(button);
        host.Settled();
        host.Input.Press(Key.Escape);
        host.RunFrames(2);
        Assert.False(host.IsOpen(PageNotOpenedMenu.Name));
        // The press that closes the notice must not go on to the main menu, where Escape asks the
        // exit question.
        Assert.False(host.IsOpen(QuestionScreens.RateQuestion));

        // Once the opener accepts the address, the same button must leave no notice behind.
        state.UrlOpener = _ => true;
        host.Click(button);
        host.Settled();
        Assert.False(host.IsOpen(PageNotOpenedMenu.Name));
    }

    /// <summary>
    /// Yes leaves the game running on both platforms; the count of opened pages is what differs, 0
    /// on the desktop and 1 on touch.
    /// </summary>
    [Theory]
    [InlineData(PlatformKind.Desktop, 0)]
    [InlineData(PlatformKind.Touch, 1)]
    public void The_exit_question_stays_on_yes_opening_the_game_page_only_on_touch_and_quits_on_no(PlatformKind platform, int pagesOpened)
    {
        using var host = FrontEnd.Start(MainMenuScene.Name, platform: platform);
        var menu = host.Find<MainMenu>()!;
        menu.BtnExit();
        host.RunFrames(2);
        Assert.True(host.IsOpen(QuestionScreens.RateQuestion));
        Assert.True(host.IsOpen(MainMenuScreen.Name));

        host.Find<RateQuestionMenu>()!.Yes();
        host.RunFrame();
        var state = host.Runtime.Service<PlatformState>();
        Assert.False(host.IsOpen(QuestionScreens.RateQuestion));
        Assert.Equal(pagesOpened, state.OpenedUrls.Count);
        Assert.False(state.QuitRequested);

        // The menu reference is still good here because the question was laid over the main screen
        // and did not replace it.
        menu.BtnExit();
        host.RunFrames(2);
        host.Find<RateQuestionMenu>()!.No();
        // No frame is run in between, so No must request the quit within the call itself.
        Assert.True(state.QuitRequested);
    }

    [Fact]
    public void Free_coins_offline_open_the_notice_over_the_main_screen_and_ask_for_no_video()
    {
        using var host = FrontEnd.Start(MainMenuScene.Name, offline: true);
        host.RunSeconds(2f);
        host.Click("BtnFreeCoin");
        Assert.True(host.IsOpen(QuestionScreens.NoInternet));
        Assert.True(host.IsOpen(MainMenuScreen.Name));
        // The reward amount is still 0, which shows that no rewarded video was set up behind the
        // notice.
        Assert.Equal(0, Golazo.Services.AdControl.MainAdControl!.m_RewardCoin);
    }

    [Fact]
    public void Free_coins_online_show_the_rewarded_card_and_pay_fifty_coins_when_it_ends()
    {
        using var host = FrontEnd.Start(MainMenuScene.Name, () => SavedStore.SetInt("NewCoin", 5));
        // Forces the connection check to succeed, so the result does not depend on the network of
        // the machine running the test.
        host.Runtime.Service<PlatformState>().ReachabilityOverride = () => true;
        host.RunSeconds(2f);
        host.Click("BtnFreeCoin");
        Assert.False(host.IsOpen(QuestionScreens.NoInternet));
        // Waits for 5 + 50 = 55 for at most 600 frames, ten seconds at sixty a second, and stops
        // as soon as the saved value is right.
        Assert.True(host.RunUntil(() => SavedStore.GetInt("NewCoin") == 55, 10 * 60));
        host.RunSeconds(3f);
        // The three seconds before this leave room for a second payment, which would show as 105.
        // The value held in memory must agree with the saved one.
        Assert.Equal(55, StorageData.MainStorageData!.NewCoin);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void Seen_video_pays_fifty_coins_and_saves_them()
    {
        using var host = FrontEnd.Start(MainMenuScene.Name, () => SavedStore.SetInt("NewCoin", 20));
        host.Find<MainMenu>()!.SeenVideo();
        // 20 + 50 = 70 is read with no frame run after the call, so SeenVideo must save the coins
        // itself.
        Assert.Equal(70, SavedStore.GetInt("NewCoin"));
    }
}
