/*
 * Builds the offer of extra time: a veiled panel with both teams' flags and scores, and a yes and
 * a no button. Build reads the platform once and lets it choose the hint and the wording of the
 * yes button; the handlers are the same on either platform. Logo and Score place one team's parts
 * on the side they are given, and ExteraTimeMenu gets them as arrays.
 */
using System.Numerics;
using Golazo.Engine;
using Golazo.UI;

namespace Golazo.Content;

/// <summary>
/// The "ExteraTimeMenu" screen template: "30 more seconds?" over the paused match, with the video's promise
/// on the touch platform, a gold button to play on and a quiet one to end the match.
/// </summary>
public static class ExteraTimeMenuScreen
{
    public const string Name = "ExteraTimeMenu";

    public static readonly Template Template = new(Name, Build);

    private static GameObject Build()
    {
        var touch = Application.platform == PlatformKind.Touch;
        var root = ScreenKit.Root(Name, veiled: true);
        var panel = ScreenKit.Panel(root.transform, "Panel", MenuKit.Middle, new Vector2(0f, 10f), new Vector2(660f, 380f));
        MenuKit.Caption("Clock", panel, MenuKit.Top, new Vector2(0f, -24f), new Vector2(200f, 40f), 30, TextAnchor.MiddleCenter, ScreenArt.Gold).text = "+30\"";
        MenuKit.Label("Title", panel, MenuKit.Top, new Vector2(0f, -66f), new Vector2(600f, 70f), "ExtraTime", 50, TextAnchor.MiddleCenter);
        // Team 1 goes left (-1) and team 2 right (1); the scores use the same order, so an index
        // means the same team in both arrays.
        var logos = new[] { Logo(panel, 1, -1f), Logo(panel, 2, 1f) };
        var scores = new[] { Score(panel, 1, -1f), Score(panel, 2, 1f) };
        MenuKit.Caption("ScoreDash", panel, MenuKit.Middle, new Vector2(0f, -10f), new Vector2(40f, 60f), 44, TextAnchor.MiddleCenter).text = "-";
        if (touch)
            MenuKit.Label("Hint", panel, MenuKit.Middle, new Vector2(0f, -60f), new Vector2(600f, 36f), "ExtraTimeText", 22, TextAnchor.MiddleCenter, ScreenKit.Hint);
        var menu = root.AddComponent<ExteraTimeMenu>();
        (menu.Images, menu.TeamScores) = (logos, scores);
        // Centres at -140 and 140 with a width of 250 leave 30 units between the two buttons.
        MenuKit.PulsingButton("BtnYes", panel, MenuKit.Bottom, new Vector2(-140f, 40f), new Vector2(250f, 66f), touch ? "WatchVideo" : "Yes",
            MenuKit.ButtonGold, menu.Yes, 30, mirrored: true);
        MenuKit.Button("BtnNo", panel, MenuKit.Bottom, new Vector2(140f, 40f), new Vector2(250f, 66f), "No", MenuKit.ButtonBlue, menu.No, 30, mirrored: true);
        return root;
    }

    private static Text Score(Transform panel, int n, float side)
    {
        var text = MenuKit.Caption("TeamScore" + n, panel, MenuKit.Middle, new Vector2(side * 50f, -10f), new Vector2(60f, 60f), 44, TextAnchor.MiddleCenter);
        // The score has to change sides together with its flag, which is mirrored too; otherwise
        // it would end up beside the other team. The dash sits at x = 0 and can stay put.
        text.gameObject.AddComponent<Services.MirroredLayout>();
        return text;
    }

    private static Image Logo(Transform panel, int n, float side) =>
        ScreenKit.Flag(panel, "TeamLogo" + n, MenuKit.Middle, new Vector2(side * 150f, -10f), new Vector2(72f, 48f), mirrored: true);
}
