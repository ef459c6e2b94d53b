/*
 * Builds the pause overlay and connects it to a PauseMenu component. Build lays the dimming layer
 * first and the panel after it, then calls a helper each for the score, the sliders and the
 * buttons. Each helper stores its parts on the menu or returns them, and adds those that lie
 * off-centre to the shared mirrored list. ReadingSide gets that list at the end, once the three
 * helpers have filled it.
 */
using System.Numerics;
using Golazo.Engine;
using Golazo.UI;
using static Golazo.Content.MatchKit;

namespace Golazo.Content;

/// <summary>
/// The "PauseMenu" screen template: the match dimmed behind a rimmed panel with the score between the
/// flags, the clock, the camera's height and zoom sliders, resume, rematch, the way back to the menu, and the
/// statistics, settings and help pages. It sits below the advertising banner.
/// </summary>
public static class PauseMenuScreen
{
    public const string Name = "PauseMenu";

    public static readonly Template Template = new(Name, Build);

    private static GameObject Build()
    {
        var root = Root(Name, 30);
        Panel(Stretch("Dim", root.transform), new Color(0f, 0f, 0f, 0.5f), 0f);
        var menu = root.AddComponent<PauseMenu>();
        var panel = RimmedPanel("Panel", root.transform, Centre, BelowBanner, new Vector2(600f, 610f), ScreenArt.Gold.WithAlpha(0.9f), 28f);
        // Grows the rim, which is the panel's parent, so the border and its content stay together.
        UIMotion.Grow(panel.transform.parent!, 0.05f);
        var p = panel.transform;
        var mirrored = new List<RectTransform>();

        Localized("Title", p, Top, new Vector2(0f, -22f), new Vector2(560f, 60f), "Pause", 44, ScreenArt.Gold, TextAnchor.MiddleCenter);
        BuildScore(p, menu, mirrored);
        BuildSliders(p, menu, mirrored);
        var buttons = BuildButtons(p, menu, mirrored);

        menu.UIButtons = buttons;
        root.AddComponent<ReadingSide>().Mirrored = [.. mirrored];
        return root;
    }

    private static void BuildScore(Transform p, PauseMenu menu, List<RectTransform> mirrored)
    {
        // The two sides are placed at equal distances from the middle, 170 for the flags and 70
        // for the scores, so swapping them keeps the row balanced. The dash and the clock are
        // centred and stay out of the mirrored list.
        var flag1 = Flag("TeamLogo1", p, Top, new Vector2(-170f, -100f), new Vector2(78f, 52f));
        var score1 = Label("Score1", p, Top, new Vector2(-70f, -96f), new Vector2(80f, 64f), "0", 52, Color.white, TextAnchor.MiddleCenter);
        Label("Dash", p, Top, new Vector2(0f, -96f), new Vector2(40f, 64f), "-", 44, Soft, TextAnchor.MiddleCenter);
        var score2 = Label("Score2", p, Top, new Vector2(70f, -96f), new Vector2(80f, 64f), "0", 52, Color.white, TextAnchor.MiddleCenter);
        var flag2 = Flag("TeamLogo2", p, Top, new Vector2(170f, -100f), new Vector2(78f, 52f));
        var clockBack = Panel("ClockBack", p, Top, new Vector2(0f, -172f), new Vector2(136f, 42f), ScreenArt.Grass.WithAlpha(0.95f), 12f);
        menu.MatchTime = Label(Stretch("MatchTime", clockBack.transform), "00 : 00", 26, Color.white, TextAnchor.MiddleCenter);
        menu.TeamScores = [score1, score2];
        menu.Images = [flag1, flag2];
        mirrored.AddRange([flag1.transform.parent!.GetComponent<RectTransform>()!, score1.GetComponent<RectTransform>()!,
            score2.GetComponent<RectTransform>()!, flag2.transform.parent!.GetComponent<RectTransform>()!]);
    }

    private static void BuildSliders(Transform p, PauseMenu menu, List<RectTransform> mirrored)
    {
        (string key, string name, float y, Action changed)[] rows =
        [
            ("Height", "CameraAngleSlider", -252f, menu.CameraAngleSliderChange),
            ("Zoom", "CameraDistanceSlider", -306f, menu.CameraDistanceSliderChange),
        ];
        // Keeps the order of the table above, because the assignment after the loop takes index 0
        // as the angle slider and 1 as the distance slider. Swapping the table's rows would swap
        // the two.
        var sliders = new Slider[rows.Length];
        for (var i = 0; i < rows.Length; i++)
        {
            var label = Localized(rows[i].key + "Label", p, Top, new Vector2(-170f, rows[i].y), new Vector2(160f, 40f), rows[i].key, 26, Color.white, TextAnchor.MiddleLeft);
            // The label is 40 high and the slider 14, so lowering the slider by (40 - 14) / 2 = 13
            // lines up their middles.
            sliders[i] = Slider(rows[i].name, p, Top, new Vector2(70f, rows[i].y - 13f), new Vector2(300f, 14f), rows[i].changed);
            mirrored.AddRange([label.GetComponent<RectTransform>()!, sliders[i].GetComponent<RectTransform>()!]);
        }
        (menu.CameraAngleSlider, menu.CameraDistanceSlider) = (sliders[0], sliders[1]);
    }

    private static Button[] BuildButtons(Transform p, PauseMenu menu, List<RectTransform> mirrored)
    {
        // All three button rows span 440. The pair below covers -220 to -8 and 8 to 220, and the
        // row of three has buttons of 136 with gaps of 16: 3 * 136 + 2 * 16 = 440.
        var resume = LabelledButton("BtnResume", p, Top, new Vector2(0f, -374f), new Vector2(440f, 62f), ScreenArt.Grass, "Resume", 30, menu.BtnResume);
        var rematch = LabelledButton("BtnRematch", p, Top, new Vector2(-114f, -454f), new Vector2(212f, 56f), ButtonBlue, "Rematch", 26, menu.BtnRematch);
        var exit = LabelledButton("BtnExit", p, Top, new Vector2(114f, -454f), new Vector2(212f, 56f), ButtonBlue, "MainMenu", 26, menu.BtnExit);
        // This button and the next two call static Open methods of other menus, so they do not go
        // through the PauseMenu component.
        var stats = LabelledButton("BtnStats", p, Top, new Vector2(-152f, -528f), new Vector2(136f, 56f), ButtonBlue, "Statistics", 22, MatchStatsMenu.Open);
        var settings = LabelledButton("BtnSettings", p, Top, new Vector2(0f, -528f), new Vector2(136f, 56f), ButtonBlue, "Settings", 22, SettingsMenu.Open);
        var help = LabelledButton("BtnHelp", p, Top, new Vector2(152f, -528f), new Vector2(136f, 56f), ButtonBlue, "Help", 22, HelpMenu.Open);
        // Resume and settings are missing because they sit at x = 0, where swapping sides changes
        // nothing.
        mirrored.AddRange([rematch.GetComponent<RectTransform>()!, exit.GetComponent<RectTransform>()!, stats.GetComponent<RectTransform>()!, help.GetComponent<RectTransform>()!]);
        // Finds the label by the button's name followed by "Label", so renaming the button means
        // changing this string too. The exclamation mark only silences the compiler and does not
        // check for null.
        UIMotion.Pulse(resume.transform.Find("BtnResumeLabel")!);
        // This order becomes the index order of menu.UIButtons, with resume at 0 and help at 5.
        return [resume, rematch, exit, stats, settings, help];
    }
}
