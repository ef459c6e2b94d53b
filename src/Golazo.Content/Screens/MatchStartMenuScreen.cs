/*
 * Builds the screen shown before kick-off and hands its texts and flags to a MatchStartMenu
 * component. The title and hint keys are chosen once, while Build runs, from the stored match type
 * and the platform. Names start empty and are given to the menu together with the flags, team 1
 * first in both arrays. Elements that lie off-centre are collected for ReadingSide, which is added
 * last with the complete list.
 */
using System.Numerics;
using Golazo.Data;
using Golazo.Engine;
using Golazo.UI;
using static Golazo.Content.MatchKit;

namespace Golazo.Content;

/// <summary>
/// The "MatchStartMenu" screen template: over the fly-over, a rimmed panel in the lower third with the
/// kind of match, both flags and names either side of a gold "VS", and a gently pulsing hint to start;
/// above it the line of controls.
/// </summary>
public static class MatchStartMenuScreen
{
    public const string Name = "MatchStartMenu";

    public static readonly Template Template = new(Name, Build);

    private static GameObject Build()
    {
        var root = Root(Name, 15);
        var menu = root.AddComponent<MatchStartMenu>();
        var panel = RimmedPanel("Panel", root.transform, Bottom, new Vector2(0f, 70f), new Vector2(1000f, 196f), ScreenArt.Gold.WithAlpha(0.9f), 26f);
        var p = panel.transform;
        var mirrored = new List<RectTransform>();

        Localized("Title", p, Top, new Vector2(0f, -10f), new Vector2(600f, 36f), TitleKey(), 24, ScreenArt.Gold, TextAnchor.MiddleCenter);
        // Each half of the 1000-wide panel holds a flag and a name: the left name ends at 150 +
        // 270 = 420, clear of the badge, which starts at 500 - 36 = 464. Widening the names uses
        // up that gap of 44.
        var flag1 = Flag("TeamLogo1", p, Left, new Vector2(36f, 0f), new Vector2(96f, 64f));
        var name1 = Label("TeamName1", p, Left, new Vector2(150f, 0f), new Vector2(270f, 70f), "", 38, Color.white, TextAnchor.MiddleLeft);
        var name2 = Label("TeamName2", p, Right, new Vector2(-150f, 0f), new Vector2(270f, 70f), "", 38, Color.white, TextAnchor.MiddleRight);
        var flag2 = Flag("TeamLogo2", p, Right, new Vector2(-36f, 0f), new Vector2(96f, 64f));
        // A radius of half the 72 side turns the square panel into a disc.
        var versus = Panel("Versus", p, Centre, Vector2.Zero, new Vector2(72f, 72f), ScreenArt.Gold, 36f);
        Localized("VersusLabel", versus.transform, Centre, Vector2.Zero, new Vector2(72f, 72f), "Versus", 28, ScreenArt.Navy, TextAnchor.MiddleCenter).shadow = false;
        var hint = Localized("Hint", p, Bottom, new Vector2(0f, 8f), new Vector2(700f, 34f), HintKey(), 22, Soft, TextAnchor.MiddleCenter);
        hint.gameObject.AddComponent<Pulse>();
        // The main panel's top is at 70 + 196 = 266, so this strip at 278 leaves a gap of 12.
        // Changing the panel's height means moving the strip too.
        var controlsBack = Panel("ControlsBack", root.transform, Bottom, new Vector2(0f, 278f), new Vector2(1000f, 40f), PanelFill, 20f);
        var line = root.AddComponent<ControlsLine>();
        line.Target = Label(Stretch("Controls", controlsBack.transform), "", 20, Soft, TextAnchor.MiddleCenter);
        // The component gets the backing strip as well as the text, so it can treat both as one.
        line.Backing = controlsBack.gameObject;

        // The flags are listed by their frames, since moving only the inner image would leave the
        // rim behind. The title, badge and hint are centred and need no entry.
        mirrored.AddRange([FrameOf(flag1), RectOf(name1), RectOf(name2), FrameOf(flag2)]);
        menu.TeamNames = [name1, name2];
        menu.Images = [flag1, flag2];
        root.AddComponent<ReadingSide>().Mirrored = [.. mirrored];
        return root;
    }

    /// <summary>
    /// The null-conditional access makes missing storage fall into the default case, so with
    /// nothing stored, or with a type other than 1 or 2, the title is the friendly one.
    /// </summary>
    private static string TitleKey() => StorageData.MainStorageData?.MatchType switch
    {
        1 => "VeloranCup",
        2 => "WorldCup",
        _ => "FriendlyMatch",
    };

    private static string HintKey() => Application.platform == PlatformKind.Touch ? "TapToStart" : "PressEnterToStart";

    private static RectTransform RectOf(Component c) => c.GetComponent<RectTransform>()!;

    private static RectTransform FrameOf(Image flag) => flag.transform.parent!.GetComponent<RectTransform>()!;
}
