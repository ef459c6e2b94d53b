/*
 * Builds the screen shown to the winner of a cup, with a title band at the top and a strip with
 * the team, bonus and continue button at the bottom. Build makes the displays first, then adds
 * CupRewardMenu, binds the button to it and gives it the parts it has to fill in.
 */
using System.Numerics;
using Golazo.Engine;
using Golazo.UI;

namespace Golazo.Content;

/// <summary>
/// The "CupRewardMenu" screen of the celebration: "Champions!" and the won cup's title across the top, and a strip
/// along the bottom with the winner's framed flag and name, the cup bonus and the continue button.
/// </summary>
public static class CupRewardMenuScreen
{
    public const string Name = "CupRewardMenu";

    public static readonly Template Template = new(Name, Build);

    private static GameObject Build()
    {
        var root = ScreenKit.Root(Name, veiled: false);
        UIMotion.Grow(MenuKit.Box("TitleBand", root.transform, MenuKit.Top, new Vector2(0f, -80f), new Vector2(640f, 146f), MenuKit.Panel, 28f), curve: UIMotion.Settle());
        MenuKit.Label("Champion", root.transform, MenuKit.Top, new Vector2(0f, -84f), new Vector2(900f, 96f), "Champion", 72, TextAnchor.MiddleCenter, ScreenArt.Gold);
        // Both titles stand in the same place, so only one may be visible at a time; index 0 is
        // the continental cup and index 1 the world cup. ToArray makes the labels here and once,
        // since a bare Select would create them anew at each enumeration.
        var titles = new[] { "VeloranCup", "WorldCup" }.Select(key =>
            MenuKit.Label("CupTitle" + key, root.transform, MenuKit.Top, new Vector2(0f, -170f), new Vector2(900f, 46f), key, 32, TextAnchor.MiddleCenter).gameObject).ToArray();

        var panel = ScreenKit.Panel(root.transform, "Panel", MenuKit.Bottom, new Vector2(0f, 28f), new Vector2(1000f, 132f));
        var logo = ScreenKit.Flag(panel, "TeamLogo", MenuKit.Left, new Vector2(34f, 0f), new Vector2(132f, 88f), mirrored: true);
        // Starts at 196 to clear the flag, which ends at 34 + 132 = 166. The parts of this strip
        // are all mirrored, so their order reverses as a whole.
        var name = SetupKit.Caption("TeamName", panel, MenuKit.Left, new Vector2(196f, 0f), new Vector2(300f, 60f), 40, TextAnchor.MiddleLeft, mirrored: true);
        var bonus = ScreenKit.CoinStrip(panel, "Bonus", MenuKit.Middle, new Vector2(90f, 0f), mirrored: true);
        var menu = root.AddComponent<CupRewardMenu>();
        MenuKit.Button("BtnExit", panel, new Vector2(1f, 0.5f), new Vector2(-30f, 0f), new Vector2(220f, 66f), "Continue", MenuKit.ButtonGreen, menu.BtnExit, 30, mirrored: true);
        (menu.Images, menu.CupTitles, menu.TeamNameText, menu.BonusText) = ([logo], titles, name, bonus);
        return root;
    }
}
