/*
 * Builds the screen on which the player picks a team for the cup. Build puts CupPlayerTeamMenu on
 * the root first, because the flag buttons and the bottom buttons bind its methods as they are
 * made. It then fills the grid and the card, collecting the pictures in one list, and hands that
 * list, the name text and the kit images to the menu at the end. TeamButton makes one flag with
 * its click, and Footballer makes the figure whose shirt and shorts show the kit.
 */
using System.Globalization;
using System.Numerics;
using Golazo.Engine;
using Golazo.UI;
using static Golazo.Content.MenuKit;

namespace Golazo.Content;

/// <summary>
/// The "CupPlayerTeamMenu" screen: the cup's flags as buttons in a grid of eight by four, a gold ring behind the
/// chosen one, and a card with the chosen team's framed flag, name and a footballer in its kit.
/// The grid and the card change sides in Persian.
/// </summary>
public static class CupPlayerTeamMenuScreen
{
    public const string Name = "CupPlayerTeamMenu";

    /// <summary>
    /// Build is only passed on here, not called: FlagSize and the colours below are initialised
    /// after this field, so a call at this point would still see their zero values.
    /// </summary>
    public static readonly Template Template = new(Name, Build);

    private const int Columns = 8;
    private static readonly Vector2 FlagSize = new(84f, 56f);
    private const float FrameWidth = 5f;
    private static readonly Color Skin = new(0.87f, 0.7f, 0.55f);
    private static readonly Color Boot = new(0.08f, 0.08f, 0.1f);

    private static GameObject Build()
    {
        var root = Root(Name);
        var menu = root.AddComponent<CupPlayerTeamMenu>();
        SetupKit.Title(root.transform, "ChooseYourTeam");
        var images = new List<Image>();

        var grid = Box("TeamGrid", root.transform, Left, new Vector2(36f, 0f), new Vector2(850f, 480f), Panel, 28f, mirrored: true);
        UIMotion.Grow(grid, curve: UIMotion.Settle());
        // Made before the flags so that it is drawn behind them. It measures 108 by 80 against a
        // button frame of 94 by 66, which leaves a rim of 7 units showing all round.
        var ring = Box("SelectedTeam", grid.transform, Middle, Vector2.Zero, FlagSize + new Vector2(24f, 24f), SetupKit.Ring, 14f);
        images.Add(ring);
        // The ring is already at index 0 of the list, so the flag of button k lands at index k +
        // 1, and the card's logo follows after the last flag.
        for (var k = 0; k < CupPlayerTeamMenu.TeamButtons; k++)
            images.Add(TeamButton(grid.transform, menu, k));

        var card = Box("TeamCard", root.transform, new Vector2(1f, 0.5f), new Vector2(-36f, 0f), new Vector2(340f, 480f), Panel, 28f, mirrored: true);
        UIMotion.Grow(card, curve: UIMotion.Settle());
        Label("Heading", card.transform, Top, new Vector2(0f, -14f), new Vector2(300f, 40f), "YourTeam", 28, TextAnchor.MiddleCenter, ScreenArt.Gold);
        images.Add(SetupKit.Framed("TeamLogo", card.transform, Top, new Vector2(0f, -58f), new Vector2(162f, 108f), 6f));
        menu.TeamNameText = SetupKit.Caption("TeamName", card.transform, Top, new Vector2(0f, -184f), new Vector2(320f, 46f), 34, TextAnchor.MiddleCenter);
        menu.KitImages = Footballer(card.transform);
        // Relies on the framed logo being the last picture added; adding another to the list
        // before this line would make the menu hold the wrong image.
        menu.TeamLogoImage = images[^1];

        SetupKit.BottomButtons(root.transform, menu.BtnBack, menu.BtnNext);
        menu.Images = [.. images];
        return root;
    }

    // One flag button in its white frame; the frame holds the button's place in the grid.
    private static Image TeamButton(Transform grid, CupPlayerTeamMenu menu, int k)
    {
        var frameSize = FlagSize + new Vector2(2f * FrameWidth, 2f * FrameWidth);
        // Columns are 104 apart and centred on 0, from -364 to 364; rows start at 159 and go down
        // by 106. For k = 10 the column is 2 and the row 1, which gives (-156, 53). A fifth row
        // would fall at -265, outside the grid's half height of 240.
        var at = new Vector2(-(Columns - 1) * 52f + k % Columns * 104f, 159f - k / Columns * 106f);
        var frame = Element<Button>("BtnTeam" + Num(k + 1) + "Frame", grid, Middle, at, frameSize);
        var rim = frame.gameObject.AddComponent<Image>();
        (rim.color, rim.cornerRadius) = (Color.white, 8f);
        (frame.normalTint, frame.hoverTint, frame.pressedTint) = (new Color(0.82f, 0.82f, 0.82f), Color.white, new Color(0.6f, 0.6f, 0.6f));
        // k is this method's own parameter, so each handler keeps its own number. A lambda written
        // in the caller's for loop would share one k, and each click would report its final value.
        frame.onClick = () => menu.BtnTeam(k);
        frame.gameObject.AddComponent<HoverLift>();
        frame.gameObject.AddComponent<Services.MirroredLayout>();
        // Stretched to the frame less 5 units on each side, which leaves the flag at 84 by 56 and
        // the frame visible as a border.
        var flag = new GameObject("BtnTeam" + Num(k + 1), frame.transform).AddComponent<RectTransform>().Stretch(FrameWidth).gameObject.AddComponent<Image>();
        flag.color = Color.white;
        return flag;
    }

    // A footballer standing in the chosen team's kit: returns the shirt and the shorts, which the screen tints.
    private static Image[] Footballer(Transform card)
    {
        var figure = Group("Footballer", card, Top, new Vector2(0f, -236f), new Vector2(120f, 180f));
        Box("Head", figure, Top, Vector2.Zero, new Vector2(34f, 38f), Skin, 17f);
        Box("Hair", figure, Top, new Vector2(0f, 2f), new Vector2(34f, 14f), new Color(0.15f, 0.1f, 0.07f), 7f);
        var shirt = Box("Shirt", figure, Top, new Vector2(0f, -40f), new Vector2(58f, 62f), Color.white, 10f);
        foreach (var (name, anchor, x) in new[] { ("SleeveLeft", TopLeft, -18f), ("SleeveRight", TopRight, 18f) })
        {
            var sleeve = Box(name, shirt.transform, anchor, new Vector2(x, -2f), new Vector2(24f, 26f), Color.white, 8f);
            // The sleeves take their tint from the shirt, as the socks do from the shorts, so the
            // menu has just two images to colour.
            sleeve.gameObject.AddComponent<TintFollower>().Source = shirt;
            Box("Arm", sleeve.transform, Bottom, new Vector2(0f, -28f), new Vector2(14f, 30f), Skin, 7f);
        }
        var shorts = Box("Shorts", figure, Top, new Vector2(0f, -100f), new Vector2(58f, 30f), Color.white, 6f);
        foreach (var x in (float[])[-15f, 15f])
        {
            // Leg, sock and boot each start 2 units above the end of the piece before (the shorts
            // end at -130, the leg starts at -128), so no gap opens between them.
            Box("Leg", figure, Top, new Vector2(x, -128f), new Vector2(14f, 22f), Skin, 5f);
            var sock = Box("Sock", figure, Top, new Vector2(x, -148f), new Vector2(16f, 22f), Color.white, 5f);
            sock.gameObject.AddComponent<TintFollower>().Source = shorts;
            Box("Boot", figure, Top, new Vector2(x + 3f, -168f), new Vector2(24f, 12f), Boot, 5f);
        }
        // The order matters to whoever reads KitImages: the shirt is index 0 and the shorts index
        // 1.
        return [shirt, shorts];
    }

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
