/*
 * Builds the line-up screen and hands its parts to a ManagementMenu component. TeamPanel, Pitch
 * and Squad each append to one shared list of images, which Build copies into menu.Images at the
 * end. That list carries no names, so the order of the calls and of the Add lines fixes what each
 * index means: 0 is the team flag, 1 to 4 the formation buttons, 5 to 26 the pitch markers with
 * their portraits, 27 to 48 the squad rows with theirs. Texts, colours and the selection ring go
 * to fields of their own.
 */
using System.Globalization;
using System.Numerics;
using Golazo.Engine;
using Golazo.Setup;
using static Golazo.Content.MenuKit;

namespace Golazo.Content;

/// <summary>
/// The "ManagementMenu" screen: the team and its four formation buttons on the left, the pitch diagram with
/// the eleven markers in the middle, the squad with portraits and names on the right, back and play below.
/// </summary>
public static class ManagementMenuScreen
{
    public const string Name = "ManagementMenu";

    /// <summary>
    /// Build is only passed on here, not called: the two arrays below are initialised after this
    /// field, so a Build run from this initialiser would find them null.
    /// </summary>
    public static readonly Template Template = new(Name, Build);

    /// <summary>
    /// A name's index is the number its button passes to menu.BtnFormation. TeamPanel sizes and
    /// centres its column for exactly four entries, so a fifth name also needs new numbers there.
    /// </summary>
    private static readonly string[] FormationNames = ["4-3-3", "3-4-3", "4-4-2", "4-2-4"];

    private static readonly Color[] RoleColours =
    [
        new(0.98f, 0.78f, 0.25f), // goalkeeper: gold
        new(0.3f, 0.62f, 1f),     // defenders: sky blue
        new(1f, 1f, 1f),          // centres: white
        new(0.95f, 0.36f, 0.32f), // attackers: red
    ];

    private static GameObject Build()
    {
        var root = Root(Name);
        var menu = root.AddComponent<ManagementMenu>();
        menu.FormationColors = RoleColours;
        SetupKit.Title(root.transform, "LineUp");
        SetupKit.CoinCounter(root.transform, TopRight, new Vector2(-48f, -36f));
        var images = new List<Image>();
        // These three calls must keep their order, since each appends its images after those of
        // the one before.
        TeamPanel(root.transform, menu, images);
        Pitch(root.transform, images);
        Squad(root.transform, menu, images);
        // The spread takes a snapshot, so an image added to the list after this line would not
        // reach the menu.
        menu.Images = [.. images];
        SetupKit.BottomButtons(root.transform, menu.BtnBack, menu.BtnNext, "Play");
        return root;
    }

    private static void TeamPanel(Transform root, ManagementMenu menu, List<Image> images)
    {
        var panel = Box("TeamPanel", root, TopLeft, new Vector2(48f, -112f), new Vector2(330f, 488f), Panel, 24f, mirrored: true).transform;
        UIMotion.Grow(panel, curve: UIMotion.Settle());
        images.Add(SetupKit.Framed("TeamFlag", panel, Top, new Vector2(0f, -22f), new Vector2(150f, 100f), 5f));
        menu.TeamName = SetupKit.Caption("TeamName", panel, Top, new Vector2(0f, -140f), new Vector2(300f, 44f), 30, TextAnchor.MiddleCenter);
        Label("FormationLabel", panel, Top, new Vector2(0f, -190f), new Vector2(300f, 40f), "Formation", 24, TextAnchor.MiddleCenter, SoftWhite);
        var size = new Vector2(250f, 56f);
        var column = Group("Formations", panel, Top, new Vector2(0f, -228f), new Vector2(270f, 4f * 62f));
        // Centre of the topmost button, measured from the column's middle: 1.5 steps of 62 is 93,
        // which puts the four centres at 93, 31, −31 and −93.
        var first = new Vector2(0f, 1.5f * 62f);
        // Reaches 7 units beyond a button on each side and starts behind the first one. It is
        // created before the buttons so that they cover its middle and only the rim shows.
        menu.FormationSelect = Box("FormationSelect", column, Middle, first, size + new Vector2(14f, 14f), SetupKit.Ring, 20f);
        for (var i = 0; i < FormationNames.Length; i++)
        {
            // The lambda needs its own copy: a for loop has a single i, which would be 4 by the
            // time a button is clicked, whichever one it was.
            var number = i;
            var button = Button("BtnFormation" + i.ToString(CultureInfo.InvariantCulture), column, Middle, first - new Vector2(0f, i * 62f), size, "",
                ButtonBlue, () => menu.BtnFormation(number));
            MenuKit.Caption("Label", button.transform, Middle, Vector2.Zero, size, 28, TextAnchor.MiddleCenter).text = FormationNames[i];
            images.Add(button.GetComponent<Image>()!);
        }
    }

    // A green pitch with white lines, the own goal at the bottom; the markers start on the centre spot and glide out.
    private static void Pitch(Transform root, List<Image> images)
    {
        var pitch = Box("Pitch", root, Top, new Vector2(-40f, -112f), new Vector2(330f, 488f), ScreenArt.Grass, 20f, mirrored: true).transform;
        for (var stripe = 0; stripe < 8; stripe += 2)
            Box("Stripe", pitch, Bottom, new Vector2(0f, 14f + stripe * 57.5f), new Vector2(302f, 57.5f), new Color(1f, 1f, 1f, 0.06f), 0f);
        var line = new Color(1f, 1f, 1f, 0.85f);
        Outline(pitch, "Touchline", Middle, Vector2.Zero, new Vector2(302f, 460f), line);
        Box("Halfway", pitch, Middle, Vector2.Zero, new Vector2(302f, 3f), line, 0f);
        var circle = Box("CentreCircle", pitch, Middle, Vector2.Zero, new Vector2(90f, 90f), line, 45f);
        Box("CentreInside", circle.transform, Middle, Vector2.Zero, new Vector2(84f, 84f), ScreenArt.Grass, 42f);
        // The touchline is 460 of the pitch's 488 high, so it stands 14 in from either end; the
        // same 14 here puts the box's edge on it.
        Outline(pitch, "OwnBox", Bottom, new Vector2(0f, 14f), new Vector2(150f, 64f), line);
        Outline(pitch, "TheirBox", Top, new Vector2(0f, -14f), new Vector2(150f, 64f), line);
        // A parent without size, 20 units above the pitch's middle; the markers' positions are
        // offsets from this point.
        var markers = Group("Markers", pitch, Middle, new Vector2(0f, 20f), Vector2.Zero);
        for (var i = 0; i < 11; i++)
        {
            var marker = Box("BtnPlayerPos" + i.ToString(CultureInfo.InvariantCulture), markers, Middle, Vector2.Zero, new Vector2(36f, 36f), Color.white, 18f);
            Box("Shadow", marker.transform, Middle, new Vector2(0f, -2f), new Vector2(26f, 26f), new Color(0f, 0f, 0f, 0.2f), 13f);
            // Starts with zero alpha, so the white marker shows through until the portrait's
            // colour is changed.
            var portrait = Box("BtnPlayerPosImage" + i.ToString(CultureInfo.InvariantCulture), marker.transform, Middle, Vector2.Zero, new Vector2(30f, 30f), new Color(1f, 1f, 1f, 0f), 15f);
            MenuKit.Caption("Number", marker.transform, Middle, new Vector2(0f, 1f), new Vector2(36f, 36f), 18, TextAnchor.MiddleCenter, ScreenArt.Navy).text =
                (i + 1).ToString(CultureInfo.InvariantCulture);
            // Marker first, then portrait: player i has indices 5 + 2i and 6 + 2i, so shirt number
            // 3 (i = 2) has 9 and 10.
            images.Add(marker);
            images.Add(portrait);
        }
    }

    /// <summary>
    /// Draws a frame from two filled boxes: one in the line colour and, on top, one 6 units smaller
    /// in grass green, which leaves an edge of 3. The inner box is a solid fill, so whatever
    /// belongs inside the frame has to be created after it.
    /// </summary>
    private static void Outline(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color colour)
    {
        var edge = Box(name, parent, anchor, position, size, colour, 2f);
        Box(name + "Inside", edge.transform, Middle, Vector2.Zero, size - new Vector2(6f, 6f), ScreenArt.Grass, 1f);
    }

    /// <summary>
    /// Lists the eleven players, one row each, with portrait, number and name. Rows are 35 high at
    /// a step of 39; the last starts at 54 + 10 × 39 = 444 and ends at 479 of the panel's 488, so
    /// there is no room for a twelfth.
    /// </summary>
    private static void Squad(Transform root, ManagementMenu menu, List<Image> images)
    {
        var panel = Box("SquadPanel", root, TopRight, new Vector2(-48f, -112f), new Vector2(440f, 488f), Panel, 24f, mirrored: true).transform;
        UIMotion.Grow(panel, curve: UIMotion.Settle());
        Label("SquadLabel", panel, Top, new Vector2(0f, -10f), new Vector2(400f, 40f), "Squad", 26, TextAnchor.MiddleCenter, ScreenArt.Gold);
        var names = new Text[11];
        for (var i = 0; i < 11; i++)
        {
            var at = i.ToString(CultureInfo.InvariantCulture);
            // A plain box in spite of its name: no click handler is attached here. The alternating
            // alpha tells neighbouring rows apart.
            var row = Box("BtnPlayer" + at, panel, Top, new Vector2(0f, -54f - i * 39f), new Vector2(404f, 35f),
                new Color(1f, 1f, 1f, i % 2 == 0 ? 0.07f : 0.03f), 10f);
            var portrait = Box("BtnPlayerImage" + at, row.transform, Left, new Vector2(6f, 0f), new Vector2(31f, 31f), Color.white, 15.5f, mirrored: true);
            var number = SetupKit.Caption("Number", row.transform, Left, new Vector2(42f, 0f), new Vector2(40f, 35f), 20, TextAnchor.MiddleCenter, ScreenArt.Gold, mirrored: true);
            number.text = (i + 1).ToString(CultureInfo.InvariantCulture);
            names[i] = SetupKit.Caption("PlayerName", row.transform, Left, new Vector2(88f, 0f), new Vector2(300f, 35f), 21, TextAnchor.MiddleLeft, mirrored: true);
            // Row first, then portrait, at indices 27 + 2i and 28 + 2i; the names travel
            // separately in an array indexed by i.
            images.Add(row);
            images.Add(portrait);
        }
        menu.PlayerNames = names;
    }
}
