/*
 * Checks which action a screen gives for Escape or the pad's B, and how a single press is shared
 * out when pages are stacked. One test compares a table of method names with the screens that
 * reflection finds in two assemblies. The others stack small Page menus through a MenuControl on a
 * headless host, send a press, run a few frames and then read the counters on the pages. A
 * LaterReader beside them records whether the press was still there to be read.
 */
using System.Runtime.CompilerServices;
using Golazo.Engine;
using Golazo.Setup;
using Golazo.UI;

namespace Golazo.Game.Tests.ui;

public sealed class EscapeAnswerTests
{
    // Every screen that answers Escape or a pad's B, with the action it does then; every other screen answers nothing.
    private static readonly Dictionary<Type, string> Answers = new()
    {
        [typeof(MainMenu)] = nameof(MainMenu.BtnExit),
        [typeof(RateQuestionMenu)] = nameof(Menu.Close),
        [typeof(PageNotOpenedMenu)] = nameof(PageNotOpenedMenu.Yes),
        [typeof(SaveNoticeMenu)] = nameof(SaveNoticeMenu.Yes),
        [typeof(NoInternetConnectionMenu)] = nameof(NoInternetConnectionMenu.Yes),
        [typeof(SettingsMenu)] = nameof(SettingsMenu.Back),
        [typeof(ControlsMenu)] = nameof(ControlsMenu.Back),
        [typeof(HelpMenu)] = nameof(HelpMenu.Back),
        [typeof(MatchStatsMenu)] = nameof(MatchStatsMenu.Back),
        [typeof(ExteraTimeMenu)] = nameof(ExteraTimeMenu.No),
        [typeof(TeamMenu)] = nameof(TeamMenu.BtnBack),
        [typeof(MatchOptionMenu)] = nameof(MatchOptionMenu.BtnBack),
        [typeof(ManagementMenu)] = nameof(ManagementMenu.BtnBack),
        [typeof(CoinMenu)] = nameof(CoinMenu.BtnBack),
        [typeof(CoinReceiveMenu)] = nameof(CoinReceiveMenu.Yes),
        [typeof(PurchaseMenu)] = nameof(PurchaseMenu.BtnBack),
        [typeof(CupPlayerTeamMenu)] = nameof(CupPlayerTeamMenu.BtnBack),
        [typeof(CupGraphMenu)] = nameof(CupTable.BtnBack),
        [typeof(VeloraCupGraphMenu)] = nameof(CupTable.BtnBack),
        [typeof(VeloraUnlockMenu)] = nameof(CupUnlockMenu.BtnBack),
        [typeof(WorldCupUnlockMenu)] = nameof(CupUnlockMenu.BtnBack),
        [typeof(ResetCupQuestionMenu)] = nameof(ResetCupQuestionMenu.No),
        [typeof(CupEliminateMenu)] = nameof(CupEliminateMenu.BtnExit),
        [typeof(CupRewardMenu)] = nameof(CupRewardMenu.BtnExit),
    };

    [Fact]
    public void Each_screen_answers_escape_with_its_own_button_and_the_others_not_at_all()
    {
        // Screens are found by reflection, so a new concrete Menu in either assembly is tested
        // without being listed here, and fails if it gives an action but has no entry in the
        // table. The Page class below lives in the test assembly and is not scanned.
        var screens = new[] { typeof(Menu).Assembly, typeof(Golazo.Content.ScreenCatalog).Assembly }
            .SelectMany(a => a.GetTypes())
            .Where(t => t.IsAssignableTo(typeof(Menu)) && !t.IsAbstract)
            .ToList();
        // The table's keys must lie within the found screens; otherwise an entry for an abstract
        // or unscanned type would be skipped by the loop and never checked.
        Assert.Subset(screens.ToHashSet(), Answers.Keys.ToHashSet());

        foreach (var type in screens)
        {
            // No constructor or field initialiser runs here, so an EscapeAction getter must work
            // with its fields at their defaults. The action is not invoked; its method name is
            // enough.
            var screen = (Menu)RuntimeHelpers.GetUninitializedObject(type);
            // A screen missing from the table must give null, as null equals null here. Names
            // alone are compared, so CupGraphMenu matches "BtnBack" although the table names it
            // through CupTable.
            Assert.True(Answers.GetValueOrDefault(type) == screen.EscapeAction?.Method.Name, $"{type.Name} answers with {screen.EscapeAction?.Method.Name ?? "nothing"}");
        }
    }

    private sealed class Page : Menu
    {
        /// <summary>
        /// Read anew whenever EscapeAction is asked for, so a test can switch the answer off after
        /// the page has opened.
        /// </summary>
        public bool Answers = true;
        public int Answered;
        /// <summary>
        /// Template name to show from inside the answer, which makes the new page appear while the
        /// press is still being handled.
        /// </summary>
        public string? Opens;

        protected internal override Action? EscapeAction => Answers ? Answer : null;

        private void Answer()
        {
            Answered++;
            if (Opens is not null)
                MenuControl.GeneralMenuControl!.ShowMenu(Opens);
        }
    }

    // Reads the key after every screen, as the match's readers of the pause key do.
    private sealed class LaterReader : Behaviour
    {
        public bool Saw;

        /// <summary>
        /// The flag is only ever raised, so a press seen in one frame is still recorded after the
        /// frames that follow.
        /// </summary>
        protected internal override void Update() => Saw |= Input.GetKeyDown(Key.Escape) || Input.GetPadButtonDown(PadButton.FaceRight);
    }

    private static readonly Template PageTemplate = new("Page", () =>
    {
        var root = new GameObject("Page");
        root.AddComponent<Page>();
        return root;
    });

    /// <summary>
    /// The caller owns the returned host and must dispose it. Both pages come from the same
    /// template but are separate objects with their own counters.
    /// </summary>
    private static (HeadlessHost Host, Page Below, Page Top, LaterReader Reader) TwoPages()
    {
        MenuControl? control = null;
        var host = UITestHost.Start(() =>
        {
            control = new GameObject("MenuControl").AddComponent<MenuControl>();
            control.Menus = [PageTemplate];
        });
        var below = (Page)control!.ShowMenu("Page");
        var top = (Page)control.ShowMenu("Page");
        var reader = new GameObject("Reader").AddComponent<LaterReader>();
        host.RunFrames(2);
        return (host, below, top, reader);
    }

    /// <summary>
    /// A top page without an answer still shields the page below: neither counts and the reader
    /// sees the press. Hiding the top page instead lets the one below answer.
    /// </summary>
    [Theory]
    [InlineData("the top page answers", true, true, false, 0, 1, false)]
    [InlineData("pad B as Escape", true, true, true, 0, 1, false)]
    [InlineData("a top page with no answer keeps the press", false, true, false, 0, 0, true)]
    [InlineData("a hidden top page leaves it to the page below", true, false, false, 1, 0, false)]
    public void One_press_is_answered_once_by_the_page_on_top_and_used_up(string what, bool topAnswers, bool topShown, bool pad,
        int belowAnswered, int topAnswered, bool readerSaw)
    {
        var (host, below, top, reader) = TwoPages();
        using var _ = host;
        top.Answers = topAnswers;
        top.gameObject.SetActive(topShown);

        if (pad)
        {
            host.Pad.Connected = true;
            host.Pad.Tap(PadButton.FaceRight);
        }
        else
        {
            host.Input.Press(Key.Escape);
        }
        // Three frames leave room for a second answer, which would show as a count of 2 or as a
        // count on the other page.
        host.RunFrames(3);

        Assert.True((belowAnswered, topAnswered, readerSaw) == (below.Answered, top.Answered, reader.Saw), what);
    }

    [Fact]
    public void A_page_an_answer_opens_does_not_answer_the_same_press()
    {
        var (host, below, top, _) = TwoPages();
        using var _ = host;
        top.Opens = "Page";

        host.Input.Press(Key.Escape);
        host.RunFrames(3);

        // Single also requires that exactly one further page was opened; a repeated answer would
        // have opened another and thrown here.
        var opened = host.Runtime.FindObjectsOfType<Page>().Single(p => p != top && p != below);
        Assert.Equal((0, 1, 0), (below.Answered, top.Answered, opened.Answered));
    }
}
