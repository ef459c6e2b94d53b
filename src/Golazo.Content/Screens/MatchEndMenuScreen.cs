using System.Numerics;
using Golazo.Engine;
using Golazo.UI;

namespace Golazo.Content;

/// <summary>
/// The "MatchEndMenu" screen template: "Full Time" and the result over both framed flags with their names,
/// the score between them, the coins earned and the continue button. In Persian the two sides change places.
/// </summary>
public static class MatchEndMenuScreen
{
    public const string Name = "MatchEndMenu";

    public static readonly Template Template = new(Name, Build);

    private static GameObject Build()
    {
        var root = ScreenKit.Root(Name, veiled: true);
        var panel = ScreenKit.Panel(root.transform, "Panel", MenuKit.Middle, new Vector2(0f, 30f), new Vector2(780f, 450f));
        MenuKit.Label("FullTime", panel, MenuKit.Top, new Vector2(0f, -22f), new Vector2(600f, 40f), "FullTime", 26, TextAnchor.MiddleCenter, ScreenArt.Gold);
        var result = MenuKit.Caption("Result", panel, MenuKit.Top, new Vector2(0f, -62f), new Vector2(700f, 70f), 52, TextAnchor.MiddleCenter);

        var logos = new[] { Logo(panel, 1, -1f), Logo(panel, 2, 1f) };
        var names = new[] { Side(panel, "TeamName1", -1f, -62f, 300f, 44f, 28), Side(panel, "TeamName2", 1f, -62f, 300f, 44f, 28) };
        var scores = new[] { Side(panel, "TeamScore1", -0.34f, 14f, 120f, 120f, 96), Side(panel, "TeamScore2", 0.34f, 14f, 120f, 120f, 96) };
        MenuKit.Caption("ScoreDash", panel, MenuKit.Middle, new Vector2(0f, 12f), new Vector2(60f, 110f), 80, TextAnchor.MiddleCenter).text = "-";

        var coins = ScreenKit.CoinStrip(panel, "CoinReward", MenuKit.Bottom, new Vector2(0f, 28f));
        var menu = root.AddComponent<MatchEndMenu>();
        MenuKit.PulsingButton("BtnNext", root.transform, MenuKit.Bottom, new Vector2(170f, 34f), new Vector2(300f, 66f), "Continue", MenuKit.ButtonGreen, menu.Next, 30, mirrored: true);
        MenuKit.Button("BtnStats", root.transform, MenuKit.Bottom, new Vector2(-170f, 34f), new Vector2(300f, 66f), "Statistics", MenuKit.ButtonBlue, MatchStatsMenu.Open, 30, mirrored: true);
        (menu.Images, menu.TeamNames, menu.TeamScores, menu.CoinRewardText, menu.ResultText) = (logos, names, scores, coins, result);
        menu.CoinStrip = coins.transform.parent!.gameObject;
        return root;
    }

    // The framed flag of team n on the left (side −1) or the right (side 1), the other way round in Persian.
    private static Image Logo(Transform panel, int n, float side) =>
        ScreenKit.Flag(panel, "TeamLogo" + n, MenuKit.Middle, new Vector2(side * 250f, 30f), new Vector2(168f, 112f), mirrored: true);

    private static Text Side(Transform panel, string name, float side, float y, float width, float height, int fontSize)
    {
        var text = MenuKit.Caption(name, panel, MenuKit.Middle, new Vector2(side * 250f, y), new Vector2(width, height), fontSize, TextAnchor.MiddleCenter);
        text.gameObject.AddComponent<Services.MirroredLayout>();
        return text;
    }
}
