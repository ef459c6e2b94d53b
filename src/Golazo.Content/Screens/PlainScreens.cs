/*
 * Builds simple screens from a table: a title, a one-line note and one button back. Each row
 * becomes a template whose builder runs the shared build method with that row, so nothing is made
 * until the template is built. The overlay flag picks between a full panel and a modal card above
 * another screen, and with it the sorting order, note, button place and button text.
 */
using System.Numerics;
using Golazo.Engine;
using Golazo.UI;
using static Golazo.Content.MenuKit;

namespace Golazo.Content;

/// <summary>
/// Screens that stand in, each with its title and a way back, until their own are built: both cup tables,
/// the cup team choice and the two cup unlock notices laid over the main screen.
/// </summary>
public static class PlainScreens
{
    private sealed record Entry(string Name, string Title, string BackTo, bool Overlay);

    private static readonly Entry[] Entries =
    [
        new("VeloraCupGraphMenu", "VeloranCup", "MainMenu", Overlay: false),
        new("CupGraphMenu", "WorldCup", "MainMenu", Overlay: false),
        new("CupPlayerTeamMenu", "ChooseYourTeam", "MainMenu", Overlay: false),
        new("VeloraUnlockMenu", "VeloranCup", "", Overlay: true),
        new("WorldCupUnlockMenu", "WorldCup", "", Overlay: true),
    ];

    /// <summary>
    /// Must stay below the table: static fields initialise in textual order, so placed above it
    /// this would read a null array.
    /// </summary>
    public static readonly Template[] All = [.. Entries.Select(e => new Template(e.Name, () => Build(e)))];

    private static GameObject Build(Entry entry)
    {
        var root = Root(entry.Name, entry.Overlay ? 10 : 0);
        var menu = root.AddComponent<PlainScreen>();
        menu.BackTo = entry.BackTo;
        // The overlay's card also veils the screen and makes the canvas modal; the plain panel
        // does neither.
        var panel = entry.Overlay
            ? QuestionScreens.Card(root.transform, new Vector2(620f, 300f))
            : EasedIn(Box("Panel", root.transform, Middle, new Vector2(0f, -20f), new Vector2(820f, 470f), Panel, 28f), 0f, 0.92f).transform;
        Label("Title", panel, Top, new Vector2(0f, -30f), new Vector2(760f, 64f), entry.Title, 42, TextAnchor.MiddleCenter, ScreenArt.Gold);
        var note = entry.Overlay ? "CupLocked" : "ComingSoon";
        Label("Note", panel, Top, new Vector2(0f, -96f), new Vector2(760f, 44f), note, 26, TextAnchor.MiddleCenter, SoftWhite);
        var back = entry.Overlay ? Bottom : BottomLeft;
        var at = entry.Overlay ? new Vector2(0f, 36f) : new Vector2(36f, 32f);
        Button("BtnBack", panel, back, at, new Vector2(220f, 70f), entry.Overlay ? "OK" : "Back", ButtonBlue, menu.BtnBack, 28, mirrored: true);
        return root;
    }
}
