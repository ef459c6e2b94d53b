using System.Numerics;
using Golazo.Engine;
using Golazo.UI;
using static Golazo.Content.MenuKit;

namespace Golazo.Content;

/// <summary>
/// Screens that stand in, each with its title and a way back, until their own are built: team selection
/// (which already starts a friendly on the saved teams), both cup tables, the cup team choice, the store
/// and the two cup unlock notices laid over the main screen.
/// </summary>
public static class PlainScreens
{
    private sealed record Entry(string Name, string Title, string BackTo, bool Overlay, bool Play);

    private static readonly Entry[] Entries =
    [
        new("TeamMenu", "FriendlyMatch", "MainMenu", Overlay: false, Play: true),
        new("VeloraCupGraphMenu", "VeloranCup", "MainMenu", Overlay: false, Play: false),
        new("CupGraphMenu", "WorldCup", "MainMenu", Overlay: false, Play: false),
        new("CupPlayerTeamMenu", "ChooseYourTeam", "MainMenu", Overlay: false, Play: false),
        new("StoreMenu", "Store", "MainMenu", Overlay: false, Play: false),
        new("VeloraUnlockMenu", "VeloranCup", "", Overlay: true, Play: false),
        new("WorldCupUnlockMenu", "WorldCup", "", Overlay: true, Play: false),
    ];

    public static readonly Template[] All = [.. Entries.Select(e => new Template(e.Name, () => Build(e)))];

    private static GameObject Build(Entry entry)
    {
        var root = Root(entry.Name, entry.Overlay ? 10 : 0);
        var menu = root.AddComponent<PlainScreen>();
        menu.BackTo = entry.BackTo;
        var panel = entry.Overlay
            ? QuestionScreens.Card(root.transform, new Vector2(620f, 300f))
            : EasedIn(Box("Panel", root.transform, Middle, new Vector2(0f, -20f), new Vector2(820f, 470f), Panel, 28f), 0f, 0.92f).transform;
        Label("Title", panel, Top, new Vector2(0f, -30f), new Vector2(760f, 64f), entry.Title, 42, TextAnchor.MiddleCenter, ScreenArt.Gold);
        var note = entry.Overlay ? "CupLocked" : entry.Play ? "SavedTeams" : "ComingSoon";
        Label("Note", panel, Top, new Vector2(0f, -96f), new Vector2(760f, 44f), note, 26, TextAnchor.MiddleCenter, SoftWhite);
        if (entry.Play)
        {
            Matchup(panel);
            Button("BtnPlay", panel, BottomRight, new Vector2(-36f, 32f), new Vector2(260f, 74f), "Play", ButtonGreen, menu.BtnPlay, 30, mirrored: true);
        }
        var back = entry.Overlay ? Bottom : BottomLeft;
        var at = entry.Overlay ? new Vector2(0f, 36f) : new Vector2(36f, 32f);
        Button("BtnBack", panel, back, at, new Vector2(220f, 70f), entry.Overlay ? "OK" : "Back", ButtonBlue, menu.BtnBack, 28, mirrored: true);
        return root;
    }

    private static void Matchup(Transform panel)
    {
        var view = panel.gameObject.AddComponent<MatchupView>();
        (view.Flag1, view.Name1) = Side(panel, -1f);
        (view.Flag2, view.Name2) = Side(panel, 1f);
        Label("Versus", panel, Middle, new Vector2(0f, 10f), new Vector2(120f, 60f), "Versus", 34, TextAnchor.MiddleCenter, ScreenArt.Gold);
    }

    private static (Image flag, Text name) Side(Transform panel, float side)
    {
        var group = Group(side < 0f ? "Team1" : "Team2", panel, Middle, new Vector2(side * 220f, 10f), new Vector2(280f, 170f), mirrored: true);
        Box("FlagFrame", group, Top, new Vector2(0f, 0f), new Vector2(168f, 112f), Color.white, 6f);
        var flag = Box("Flag", group, Top, new Vector2(0f, -4f), new Vector2(160f, 104f), Color.white, 0f);
        var name = Caption("Name", group, Bottom, Vector2.Zero, new Vector2(280f, 44f), 28, TextAnchor.MiddleCenter);
        return (flag, name);
    }
}
