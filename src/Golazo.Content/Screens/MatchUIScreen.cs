/*
 * Builds the display that stays over the match and connects it to a MatchUI component. Build
 * creates three lists and passes them to the helpers, which append to them or return buttons for
 * it to append; texts are stored on the menu directly. The order of the helper calls therefore
 * fixes the indexes in Images and UIButtons. The lists are copied to their owners at the end,
 * after the helpers have run.
 */
using System.Numerics;
using Golazo.Engine;
using Golazo.UI;
using static Golazo.Content.MatchKit;

namespace Golazo.Content;

/// <summary>
/// The "MatchUI" screen template: the scoreboard with flags and clock at the top corner, the pause button
/// at the other, the floating name and sprint panel, the test buttons (shown with --debug-buttons) and the
/// on-screen control.
/// </summary>
public static class MatchUIScreen
{
    public const string Name = "MatchUI";

    public static readonly Template Template = new(Name, Build);

    private static GameObject Build()
    {
        var root = Root(Name, 10);
        var menu = root.AddComponent<MatchUI>();
        menu.canv = root.GetComponent<Canvas>();
        var mirrored = new List<RectTransform>();
        var images = new List<Image>();
        var buttons = new List<Button>();

        // With this call order, Images holds flag 1, flag 2, the sprint bar and the player panel
        // at 0 to 3, and UIButtons holds pause at 0 and the test buttons at 1 to 4. Reordering the
        // calls changes those positions.
        BuildScoreboard(root.transform, menu, images, mirrored);
        buttons.Add(BuildPauseButton(root.transform, menu, mirrored));
        BuildPlayerPanel(root.transform, menu, images, mirrored);
        buttons.AddRange(BuildDebugButtons(root.transform, menu, mirrored));
        TouchControl.Add(root.transform);

        menu.Images = [.. images];
        menu.UIButtons = [.. buttons];
        root.AddComponent<ReadingSide>().Mirrored = [.. mirrored];
        return root;
    }

    private static void BuildScoreboard(Transform root, MatchUI menu, List<Image> images, List<RectTransform> mirrored)
    {
        var board = Panel("Scoreboard", root, TopLeft, new Vector2(16f, -14f), new Vector2(352f, 64f), PanelFill, 18f);
        board.gameObject.AddComponent<ClearOfBanner>();
        // The board is listed for its place on the screen, and its parts below for their places
        // inside it. Without the parts, the board would change corner but keep its inner order.
        mirrored.Add(board.GetComponent<RectTransform>()!);
        var b = board.transform;
        var parts = new List<RectTransform>();
        // Offsets count from the board's left edge. Score1 starts at 70 and is 42 wide, so it ends
        // at 112 where the dash begins, and the dash ends at 130 where Score2 begins; resizing one
        // part means shifting those after it.
        var flag1 = Flag("TeamLogo1", b, Left, new Vector2(12f, 0f), new Vector2(51f, 34f));
        var score1 = Label("Score1", b, Left, new Vector2(70f, 0f), new Vector2(42f, 56f), "0", 36, Color.white, TextAnchor.MiddleCenter);
        var dash = Label("Dash", b, Left, new Vector2(112f, 0f), new Vector2(18f, 56f), "-", 32, Soft, TextAnchor.MiddleCenter);
        var score2 = Label("Score2", b, Left, new Vector2(130f, 0f), new Vector2(42f, 56f), "0", 36, Color.white, TextAnchor.MiddleCenter);
        var flag2 = Flag("TeamLogo2", b, Left, new Vector2(176f, 0f), new Vector2(51f, 34f));
        var divider = Panel("Divider", b, Left, new Vector2(243f, 0f), new Vector2(2f, 40f), Track, 1f);
        // Ends at 253 + 91 = 344, leaving 8 of the board's 352.
        var clockBack = Panel("ClockBack", b, Left, new Vector2(253f, 0f), new Vector2(91f, 46f), ScreenArt.Grass.WithAlpha(0.95f), 12f);
        var clock = Label(Stretch("MatchTime", clockBack.transform), "00 : 00", 23, Color.white, TextAnchor.MiddleCenter);
        parts.AddRange([FrameOf(flag1), Rect(score1), Rect(dash), Rect(score2), FrameOf(flag2), Rect(divider), Rect(clockBack)]);
        mirrored.AddRange(parts);
        images.AddRange([flag1, flag2]);
        menu.TeamScores = [score1, score2];
        menu.MatchTime = clock;
    }

    private static Button BuildPauseButton(Transform root, MatchUI menu, List<RectTransform> mirrored)
    {
        var button = Button("BtnPause", root, TopRight, new Vector2(-16f, -14f), new Vector2(64f, 64f), PanelFill, menu.BtnPause);
        // Half of the 64 side, which makes the button round.
        button.GetComponent<Image>()!.cornerRadius = 32f;
        // The bars are 8 wide and centred at -8 and 8, so they cover -12 to -4 and 4 to 12 with a
        // gap of 8 between them.
        Panel("BarLeft", button.transform, Centre, new Vector2(-8f, 0f), new Vector2(8f, 26f), Color.white, 3f);
        Panel("BarRight", button.transform, Centre, new Vector2(8f, 0f), new Vector2(8f, 26f), Color.white, 3f);
        mirrored.Add(Rect(button));
        return button;
    }

    private static void BuildPlayerPanel(Transform root, MatchUI menu, List<Image> images, List<RectTransform> mirrored)
    {
        var panel = Panel("PlayerPanel", root, Centre, Vector2.Zero, new Vector2(196f, 52f), PanelFill, 14f);
        // With the pivot at the bottom middle, the panel extends upwards from the point it is
        // placed at, so the position can be given as the spot it should float above.
        panel.GetComponent<RectTransform>()!.pivot = Bottom;
        var name = Label("PlayerName", panel.transform, Top, new Vector2(0f, -4f), new Vector2(184f, 28f), "", 20, Color.white, TextAnchor.MiddleCenter);
        var track = Panel("SprintTrack", panel.transform, Bottom, new Vector2(0f, 10f), new Vector2(164f, 9f), Track, 4.5f);
        // Anchored at the track's left end and as wide as the track, so it starts out full. It is
        // the one part here that is off-centre by its anchor, which is why it alone goes into the
        // mirrored list.
        var bar = Panel("SprintPower", track.transform, Left, Vector2.Zero, new Vector2(164f, 9f), MatchUI.SprintFull, 4.5f);
        menu.PlayerName = name;
        images.AddRange([bar, panel]);
        mirrored.Add(Rect(bar));
    }

    private static IEnumerable<Button> BuildDebugButtons(Transform root, MatchUI menu, List<RectTransform> mirrored)
    {
        // Starts 10 below the scoreboard, which ends at 14 + 64 = 78. The width fits four buttons:
        // 3 * 96 + 88 = 376.
        var group = Place("DebugButtons", root, TopLeft, new Vector2(16f, -88f), new Vector2(376f, 40f));
        // Only the group is listed, so it changes side as a block while its buttons keep their
        // left-to-right order.
        mirrored.Add(group);
        (string name, string label, Action handler)[] table =
        [
            ("BtnTestWin", "Win", menu.BtnTestWin),
            ("BtnTestLose", "Lose", menu.BtnTestLose),
            ("BtnTestTie", "Tie", menu.BtnTestTie),
            ("BtnTestEnd", "End", menu.BtnTestEnd),
        ];
        var made = new List<Button>();
        for (var i = 0; i < table.Length; i++)
        {
            var button = Button(table[i].name, group.transform, TopLeft, new Vector2(96f * i, 0f), new Vector2(88f, 40f), ButtonBlue, table[i].handler);
            Label(Stretch(table[i].name + "Label", button.transform), table[i].label, 20, Color.white, TextAnchor.MiddleCenter);
            made.Add(button);
        }
        // The buttons are built and returned in either case; the flag only switches their group on
        // or off, so the number of entries in UIButtons stays the same.
        group.gameObject.SetActive(Application.debugButtons);
        return made;
    }

    private static RectTransform Rect(Component c) => c.GetComponent<RectTransform>()!;

    private static RectTransform FrameOf(Image flag) => flag.transform.parent!.GetComponent<RectTransform>()!;
}
