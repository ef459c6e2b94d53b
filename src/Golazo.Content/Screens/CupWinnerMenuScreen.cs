using System.Numerics;
using Golazo.Engine;
using Golazo.UI;

namespace Golazo.Content;

/// <summary>
/// The "CupWinnerMenu" screen template of the celebration: "Champions!" and the cup's title across the top,
/// and a strip along the bottom with the winner's framed flag and name, the cup bonus and the continue button.
/// </summary>
public static class CupWinnerMenuScreen
{
    public const string Name = "CupWinnerMenu";

    public static readonly Template Template = new(Name, Build);

    private static GameObject Build()
    {
        var root = ScreenKit.Root(Name, dimmed: false);
        var top = new Vector2(0.5f, 1f);
        ScreenKit.Label(root.transform, "Champion", "Champion", 76, TextAnchor.MiddleCenter, top, new Vector2(0f, -30f), new Vector2(900f, 100f), ScreenArt.Gold);
        var title = ScreenKit.Label(root.transform, "CupTitle", null, 32, TextAnchor.MiddleCenter, top, new Vector2(0f, -124f), new Vector2(900f, 48f));

        var panel = ScreenKit.Panel(root.transform, "Panel", new Vector2(0.5f, 0f), new Vector2(0f, 28f), new Vector2(1000f, 132f));
        var left = new Vector2(0f, 0.5f);
        var logo = ScreenKit.Flag(panel, "TeamLogo", left, new Vector2(34f, 0f), new Vector2(132f, 88f));
        var name = ScreenKit.Label(panel, "TeamName", null, 40, TextAnchor.MiddleLeft, left, new Vector2(206f, 0f), new Vector2(330f, 60f));
        var bonus = ScreenKit.CoinStrip(panel, "Bonus", new Vector2(0.5f, 0.5f), new Vector2(80f, 0f));
        var exit = ScreenKit.Button(panel, "BtnExit", "Continue", ScreenArt.Grass, new Vector2(1f, 0.5f), new Vector2(-30f, 0f), new Vector2(220f, 66f));

        var menu = root.AddComponent<CupWinnerMenu>();
        (menu.Images, menu.CupTitleText, menu.TeamNameText, menu.BonusText) = ([logo], title, name, bonus);
        exit.onClick = menu.BtnExit;
        return root;
    }
}
