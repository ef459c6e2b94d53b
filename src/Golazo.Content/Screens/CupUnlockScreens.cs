/*
 * Builds the two screens for unlocking a cup by watching videos; they differ only in menu type,
 * name and title. Build makes a card above other canvases, and VideoButton puts each button
 * exactly over its "watched" badge. The menu receives the two button images, and hiding a button
 * is what uncovers its badge.
 */
using System.Numerics;
using Golazo.Engine;
using Golazo.UI;
using static Golazo.Content.MenuKit;

namespace Golazo.Content;

/// <summary>
/// The two cup unlock screens, "VeloraUnlockMenu" and "WorldCupUnlockMenu", laid over the main menu: the cup's
/// title and trophy, a line on what to do, the two video buttons side by side (a "watched" badge shows where a
/// button has gone) and the back button.
/// </summary>
public static class CupUnlockScreens
{
    public const string ContinentalName = "VeloraUnlockMenu";
    public const string WorldName = "WorldCupUnlockMenu";

    public static readonly Template ContinentalTemplate = new(ContinentalName, () => Build<VeloraUnlockMenu>(ContinentalName, "VeloranCup"));
    public static readonly Template WorldTemplate = new(WorldName, () => Build<WorldCupUnlockMenu>(WorldName, "WorldCup"));

    private static readonly Color BadgeFill = new(1f, 1f, 1f, 0.1f);

    private static GameObject Build<T>(string name, string titleKey) where T : CupUnlockMenu, new()
    {
        var root = Root(name, sortingOrder: 10);
        var menu = root.AddComponent<T>();
        var panel = QuestionScreens.Card(root.transform, new Vector2(700f, 440f));
        var trophy = Element<Image>("Cup", panel, TopLeft, new Vector2(30f, -24f), new Vector2(64f, 80f));
        trophy.sprite = CupArt.Trophy;
        trophy.gameObject.AddComponent<Services.MirroredLayout>();
        // Shifted 30 to the right of centre to clear the trophy: on the 700 wide card it starts at
        // 350 + 30 - 260 = 120, while the trophy ends at 94.
        Label("Title", panel, Top, new Vector2(30f, -26f), new Vector2(520f, 50f), titleKey, 38, TextAnchor.MiddleCenter, ScreenArt.Gold);
        Label("Subtitle", panel, Top, new Vector2(30f, -74f), new Vector2(520f, 34f), "UnlockCup", 26, TextAnchor.MiddleCenter);
        Label("Body", panel, Top, new Vector2(0f, -118f), new Vector2(620f, 50f), "UnlockCupText", 24, TextAnchor.MiddleCenter, SoftWhite);
        // The order gives the first video index 0 and the second index 1.
        menu.Images = [VideoButton(panel, 1, menu.WatchVideo1), VideoButton(panel, 2, menu.WatchVideo2)];
        Button("BtnBack", panel, Bottom, new Vector2(0f, 30f), new Vector2(220f, 64f), "Back", ButtonBlue, menu.BtnBack, 28);
        return root;
    }

    // The badge underneath is seen once the button above it has been hidden.
    private static Image VideoButton(Transform panel, int number, Action onClick)
    {
        var at = new Vector2(number == 1 ? -150f : 150f, -36f);
        var size = new Vector2(260f, 110f);
        // Must be made before the button, which has the same place and size and so covers it. Both
        // are mirrored, or they would part when the layout changes sides.
        var badge = Box("Watched" + number, panel, Middle, at, size, BadgeFill, 20f, mirrored: true);
        Label("WatchedLabel", badge.transform, Middle, Vector2.Zero, size, "Watched", 28, TextAnchor.MiddleCenter, ScreenArt.Gold);
        var button = Button("BtnWatchVideo" + number, panel, Middle, at, size, "", ButtonGreen, onClick, mirrored: true);
        var disc = Box("Number", button.transform, Left, new Vector2(16f, 0f), new Vector2(60f, 60f), new Color(0f, 0f, 0f, 0.25f), 30f, mirrored: true);
        MenuKit.Caption("Digit", disc.transform, Middle, new Vector2(0f, 2f), new Vector2(60f, 60f), 34, TextAnchor.MiddleCenter).text =
            number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Starts 12 units after the number's disc, which ends at 16 + 60 = 76, and ends at 248,
        // inside the button's 260.
        Label("Label", button.transform, Left, new Vector2(88f, 0f), new Vector2(160f, 80f), "WatchVideo", 26, TextAnchor.MiddleLeft, mirrored: true);
        // The image on the button's own object, not one of its children, so that the menu can
        // reach the whole button through it.
        return button.GetComponent<Image>()!;
    }
}
