using System.Numerics;
using Golazo.Engine;
using Golazo.UI;

namespace Golazo.Content;

/// <summary>
/// The "MatchEndMenu" screen template: "Full Time" and the result over both framed flags with their names,
/// the score between them, the coins earned and the continue button.
/// </summary>
public static class MatchEndMenuScreen
{
    public const string Name = "MatchEndMenu";

    public static readonly Template Template = new(Name, Build);

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    private static GameObject Build()
    {
        var root = ScreenKit.Root(Name, dimmed: true);
        var panel = ScreenKit.Panel(root.transform, "Panel", Centre, new Vector2(0f, 30f), new Vector2(780f, 450f));
        var top = new Vector2(0.5f, 1f);
        ScreenKit.Label(panel, "FullTime", "FullTime", 26, TextAnchor.MiddleCenter, top, new Vector2(0f, -22f), new Vector2(600f, 40f), ScreenArt.Gold);
        var result = ScreenKit.Label(panel, "Result", null, 52, TextAnchor.MiddleCenter, top, new Vector2(0f, -62f), new Vector2(700f, 70f));

        var logos = new[] { Side(panel, 1, -1f), Side(panel, 2, 1f) };
        var names = new[] { TeamName(panel, 1, -1f), TeamName(panel, 2, 1f) };
        var scores = new[] { Score(panel, 1, -1f), Score(panel, 2, 1f) };
        ScreenKit.Label(panel, "ScoreDash", null, 80, TextAnchor.MiddleCenter, Centre, new Vector2(0f, 12f), new Vector2(60f, 110f)).text = "-";

        var coins = ScreenKit.CoinStrip(panel, "CoinReward", new Vector2(0.5f, 0f), new Vector2(0f, 28f));
        var next = ScreenKit.Button(root.transform, "BtnNext", "Continue", ScreenArt.Grass, new Vector2(0.5f, 0f), new Vector2(0f, 34f), new Vector2(300f, 66f));

        var menu = root.AddComponent<MatchEndMenu>();
        (menu.Images, menu.TeamNames, menu.TeamScores, menu.CoinRewardText, menu.ResultText) = (logos, names, scores, coins, result);
        next.onClick = menu.Next;
        return root;
    }

    // The framed flag of team n on the left (side −1) or the right (side 1).
    private static Image Side(Transform panel, int n, float side) =>
        ScreenKit.Flag(panel, "TeamLogo" + n, new Vector2(0.5f, 0.5f), new Vector2(side * 250f, 30f), new Vector2(168f, 112f));

    private static Text TeamName(Transform panel, int n, float side) =>
        ScreenKit.Label(panel, "TeamName" + n, null, 28, TextAnchor.MiddleCenter, Centre, new Vector2(side * 250f, -62f), new Vector2(300f, 44f));

    private static Text Score(Transform panel, int n, float side) =>
        ScreenKit.Label(panel, "TeamScore" + n, null, 96, TextAnchor.MiddleCenter, Centre, new Vector2(side * 85f, 14f), new Vector2(120f, 120f));
}
