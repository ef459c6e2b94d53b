/*
 * Drives the set-up screens from the main menu by real mouse clicks and checks what they leave
 * behind: the match's settings, the mirrored Persian layout and the coins paid. Each test calls
 * Start first, which opens the host that Click, Shot and IsOpen then rely on. Click finds an
 * element by name and presses it through xdotool while the test runs the frames itself, so nothing
 * on screen moves between calls. Every road ends by checking that the log holds no errors.
 */
using Golazo.Content;
using Golazo.Data;
using Golazo.Engine;
using Golazo.Engine.Raylib;
using Golazo.Match;
using Golazo.Setup;
using Golazo.UI;
using static Golazo.Desktop.Tests.WindowMatch;

namespace Golazo.Desktop.Tests;

/// <summary>
/// The friendly road in the window, clicked through with the real pointer (xdotool) as a player would: main
/// menu, teams, options with a look at a locked ball, line-up, and the match it starts. With GOLAZO_SHOTS set
/// to a folder, every screen on the way is saved there as a picture.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class FriendlyRoadWindowTests : IDisposable
{
    /// <summary>
    /// Only the path is made here, with a new Guid for each test so that no saved game carries
    /// over. Nothing creates the folder at this point, hence the check in Dispose.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "golazo-road-" + Guid.NewGuid().ToString("N"));
    private readonly string? shots = Environment.GetEnvironmentVariable("GOLAZO_SHOTS");
    private WindowHost? host;

    public void Dispose()
    {
        // The host goes before its data folder is deleted, and is null when the test failed before
        // Start built it.
        host?.Dispose();
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    private WindowHost Start(int coins = 0)
    {
        // The order matters: the host must exist and be current before SavedStore is used, since
        // SetInt is not told which host it writes for, and the coins are stored before the main
        // menu loads. Focus is asked for after the first three frames, and thirty more let the
        // menu settle.
        host = new WindowHost(new HostOptions { DataFolder = folder }, GameContent.Register, new WindowSettings { FixedFrameTime = true });
        host.Runtime.MakeCurrent();
        SavedStore.SetInt("NewCoin", coins);
        host.LoadScene("MainMenu");
        host.RunFrames(3);
        XdoTool.FocusWindow();
        host.RunFrames(30);
        return host;
    }

    // Lets the screen finish growing in, points at the element, lets it answer the hover, then presses and lets go a frame later.
    private void Click(string name) =>
        Click(host!.FindObject(name) ?? throw new InvalidOperationException($"nothing named {name} is open"));

    private void Click(GameObject target)
    {
        // The target's place is read only after these 16 frames, because an element that is still
        // growing in would be pointed at where it no longer is. The single frame between press and
        // release lets the game see the button down.
        host!.RunFrames(16);
        XdoTool.MouseTo(OnScreen(target.transform));
        host!.RunFrames(3);
        XdoTool.Run("mousedown", "1");
        host.RunFrame();
        XdoTool.Run("mouseup", "1");
        host.RunFrames(3);
    }

    private void Shot(string name)
    {
        // Parks the pointer 10 pixels from the bottom right corner so that no hovered button shows
        // in the picture. The 20 frames run even when no pictures are wanted, so the road is timed
        // alike both ways.
        XdoTool.MouseTo(new System.Numerics.Vector2(Screen.width - 10f, Screen.height - 10f));
        host!.RunFrames(20);
        if (shots is not null)
            host.CaptureFrame().SavePng(Path.Combine(Path.GetFullPath(shots), "setup-" + name + ".png"));
    }

    /// <summary>
    /// False both when no such object exists and when it exists but is inactive.
    /// </summary>
    private bool IsOpen(string screen) => host!.FindObject(screen) is { activeInHierarchy: true };

    [DesktopFact(Needs = "xdotool")]
    public void The_chosen_teams_ball_court_floor_formation_and_minutes_reach_the_match()
    {
        var window = Start();
        Shot("main-en");
        Click("BtnFriendlyMatch");
        Assert.True(IsOpen("TeamMenu"));
        // Two steps for the first side must end on Teams[2] and three for the second on Teams[4],
        // as checked in the match. The different counts would show the two sides being swapped.
        Click("BtnTeamNext0");
        Click("BtnTeamNext0");
        for (var i = 0; i < 3; i++)
            Click("BtnTeamNext1");
        Shot("team-en");
        Click("BtnNext");

        Assert.True(IsOpen("MatchOptionsMenu"));
        Click("BtnTimeNext");
        Click("BtnTimeNext");
        Shot("options-en");
        // Button names count from 1 while items and the catalogue count from 0: BtnBall4 offers
        // Ball3, which is Balls[3]. In the same way BtnBall2 below is stored as BallID 1.
        Click("BtnBall4");
        var unlock = window.Find<PurchaseMenu>()!;
        Assert.Equal("Ball3", unlock.PurchaseItemName);
        Assert.Equal(CatalogueLoader.Main.Balls[3].PriceInCoin, unlock.ItemPrice);
        Shot("purchase-en");
        // Looked up under the purchase menu itself, so a button of the same name on another screen
        // cannot be clicked instead.
        Click(unlock.transform.Find("BtnBack")!.gameObject);
        Assert.False(IsOpen("PurchaseMenu"));
        Click("BtnBall2");
        Click("Btn Court2");
        Click("BtnFloor2");
        Click("BtnNext");

        Assert.True(IsOpen("ManagementMenu"));
        Click("BtnFormation2");
        Shot("lineup-en");
        Click("BtnNext");
        // Waits up to 840 frames for the match to exist; the 10 frames after it let its objects
        // start before they are inspected.
        Assert.True(window.RunUntil(() => GameControl.GeneralGameControl is not null, 14 * 60), "no match started");
        window.RunFrames(10);

        var game = GameControl.GeneralGameControl!;
        var catalogue = GlobalContent.MainGlobalContent!;
        Assert.Equal("Court2", SceneManager.activeSceneName);
        Assert.Same(catalogue.Teams[2], game.Team1.MyTeamData);
        Assert.Same(catalogue.Teams[4], game.Team2.MyTeamData);
        Assert.Equal(5 * 60f, game.MatchLimitTime);
        Assert.Equal(1, StorageData.MainStorageData!.BallID);
        Assert.NotNull(window.FindObject("Ball2"));
        Assert.True(Court.MainCourt!.CourtFloors[1].activeSelf);
        Assert.Equal(2, game.Team1.Players.Count(p => p.PlayerRole == PlayerRoles.Attacker));
        Assert.Empty(window.Log.Errors);
    }

    [DesktopFact(Needs = "xdotool")]
    public void In_Persian_the_set_up_screens_read_from_the_right()
    {
        var window = Start();
        Click("BtnChangeLanguage");
        Assert.Equal("FA", Localization.CurrentLanguage);
        Shot("main-fa");
        Click("BtnFriendlyMatch");
        window.RunFrames(40); // the panel grows in
        // Half the window's width is the dividing line, so the check holds at any window size.
        Assert.True(OnScreen(window.Find<TeamMenu>()!.ImagesList["SelectedTeamFlag1"]).X > Screen.width * 0.5f, "the player's team should be on the right");
        Assert.Equal(CatalogueLoader.Main.Teams[0].FarsiName, window.Find<TeamMenu>()!.TeamNames[0].text);
        Shot("team-fa");
        Click("BtnNext");
        window.RunFrames(40);
        // The first ball stands to the right of the second, so the row itself is mirrored and not
        // just moved.
        Assert.True(OnScreen(window.FindObject("BtnBall1")!.transform).X > OnScreen(window.FindObject("BtnBall2")!.transform).X);
        Shot("options-fa");
        Click("Btn Court3");
        Shot("purchase-fa");
        Click(window.Find<PurchaseMenu>()!.transform.Find("BtnBack")!.gameObject);
        Click("BtnNext");
        Shot("lineup-fa");
        Assert.True(OnScreen(window.FindObject("SquadPanel")!.transform).X < Screen.width * 0.5f, "the squad should be on the left");
        Assert.Empty(window.Log.Errors);
    }

    [DesktopFact(Needs = "xdotool")]
    public void The_store_and_the_coin_screens_pay_a_skipped_video_in_both_languages()
    {
        // Starts from 120 coins and must end on 220, so both rounds together pay 100. A payment
        // that was missed or made twice in either language would change the sum.
        var window = Start(coins: 120);
        foreach (var language in new[] { "en", "fa" })
        {
            Click("BtnOpenStore");
            Shot("store-" + language);
            Click("VideoWatchBtn");
            Assert.True(IsOpen("MainMenu"), "the store goes back to the main menu after its video");
            Click("BtnFriendlyMatch");
            Click("CoinPanel");
            Assert.True(IsOpen("CoinMenu") && IsOpen("TeamMenu"));
            Shot("coins-" + language);
            Click(window.Find<CoinMenu>()!.transform.Find("BtnBack")!.gameObject);
            Assert.False(IsOpen("CoinMenu"));
            // Opened directly, as no click on this road leads to the notice.
            MenuControl.GeneralMenuControl!.ShowMenu("CoinReceiveMenu");
            Shot("coin-notice-" + language);
            Click("Yes");
            Click("BtnBack");
            // Switches only after the English round, once BtnBack has left the team menu and the
            // main menu's buttons are within reach again.
            if (language == "en")
                Click("BtnChangeLanguage");
        }
        Assert.Equal(220, StorageData.MainStorageData!.NewCoin);
        Assert.Empty(window.Log.Errors);
    }
}
