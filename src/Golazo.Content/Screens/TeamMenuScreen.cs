/*
 * Builds the page where both sides of a match are chosen, and wires it to a TeamMenu component
 * that does the choosing. Build calls Card once per team, with slot 0 for the player and 1 for the
 * opponent. Each card's arrows report their slot to the menu, and the images and texts that Card
 * returns go into the menu's arrays in the same slot order.
 */
using System.Numerics;
using Golazo.Engine;
using Golazo.Setup;
using static Golazo.Content.MenuKit;

namespace Golazo.Content;

/// <summary>
/// The "TeamMenu" screen: two team cards, the player's and the opponent's, each a framed flag with arrows
/// to step through the teams, the team's name and its kit, "VS" between them.
/// </summary>
public static class TeamMenuScreen
{
    public const string Name = "TeamMenu";

    public static readonly Template Template = new(Name, Build);

    private static GameObject Build()
    {
        var root = Root(Name);
        var menu = root.AddComponent<TeamMenu>();
        SetupKit.Title(root.transform, "ChooseTeams");
        SetupKit.CoinCounter(root.transform, TopRight, new Vector2(-48f, -36f));

        var panel = Box("Panel", root.transform, Middle, new Vector2(0f, -12f), new Vector2(1060f, 470f), Panel, 28f).transform;
        UIMotion.Grow(panel, curve: UIMotion.Settle());
        // The slot tells the menu which team is meant, while the side only places the card: -1
        // left, 1 right.
        var (flag1, name1, kit1) = Card(panel, menu, 0, -1f, "YourTeam");
        var (flag2, name2, kit2) = Card(panel, menu, 1, 1f, "Opponent");
        Label("Versus", panel, Middle, new Vector2(0f, 40f), new Vector2(120f, 80f), "Versus", 54, TextAnchor.MiddleCenter, ScreenArt.Gold);

        menu.Images = [flag1, flag2];
        menu.TeamNames = [name1, name2];
        // Two entries per team, shirt before shorts, so a slot's shirt is at 2 * slot and its
        // shorts at 2 * slot + 1. The sleeves need no entry, as they copy the shirt's colour.
        menu.KitImages = [kit1.Shirt, kit1.Shorts, kit2.Shirt, kit2.Shorts];
        SetupKit.BottomButtons(root.transform, menu.BtnBack, menu.BtnNext);
        return root;
    }

    // One team's card: the heading, the framed flag between its arrows, the name and the kit.
    private static (Image flag, Text name, (Image Shirt, Image Shorts) kit) Card(Transform panel, TeamMenu menu, int slot, float side, string heading)
    {
        // Centres 540 apart leave 100 between the cards, and 40 to the panel's edges.
        var card = Box(slot == 0 ? "Team1" : "Team2", panel, Middle, new Vector2(side * 270f, 0f), new Vector2(440f, 420f),
            new Color(1f, 1f, 1f, 0.06f), 22f, mirrored: true).transform;
        Label("Heading", card, Top, new Vector2(0f, -16f), new Vector2(400f, 44f), heading, 28, TextAnchor.MiddleCenter, ScreenArt.Gold);
        var flag = SetupKit.Framed(slot == 0 ? "SelectedTeamFlag1" : "SelectedTeamFlag2", card, Top, new Vector2(0f, -76f), new Vector2(240f, 160f), 6f);
        // The slot is captured per call, so each card's arrows keep stepping their own team even
        // when the cards change places.
        SetupKit.Arrow(slot == 0 ? "BtnTeamBack0" : "BtnTeamBack1", card, Top, new Vector2(-180f, -130f), forward: false, () => menu.BtnTeamBack(slot));
        SetupKit.Arrow(slot == 0 ? "BtnTeamNext0" : "BtnTeamNext1", card, Top, new Vector2(180f, -130f), forward: true, () => menu.BtnTeamNext(slot));
        // A caption and not a label, because the menu sets the name and it has no fixed text id.
        var name = SetupKit.Caption("TeamName", card, Top, new Vector2(0f, -262f), new Vector2(420f, 52f), 36, TextAnchor.MiddleCenter);
        var kitRow = Group("KitRow", card, Bottom, new Vector2(0f, 18f), new Vector2(220f, 84f));
        Label("KitLabel", kitRow, Left, new Vector2(0f, 0f), new Vector2(110f, 40f), "Kit", 24, TextAnchor.MiddleCenter, SoftWhite);
        var kit = SetupKit.Kit(kitRow, new Vector2(1f, 0.5f), new Vector2(-20f, 0f));
        return (flag, name, kit);
    }
}
