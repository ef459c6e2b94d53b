/*
 * Builds the pre-match options screen as one tree of objects under a canvas and ties it to a
 * MatchOptionMenu component. Template holds Build, which adds the menu early because the later
 * steps bind its handlers to buttons and store texts on it. A single image list passes through
 * Matchup and the three Row calls before going to menu.Images, so the order of those calls decides
 * the index of each picture. The catalogue decides how many buttons a row has, and each button
 * reports its zero-based position there.
 */
using System.Globalization;
using System.Numerics;
using Golazo.Data;
using Golazo.Engine;
using Golazo.Setup;
using static Golazo.Content.MenuKit;

namespace Golazo.Content;

/// <summary>
/// The "MatchOptionsMenu" screen: the match about to be played (title, both framed flags and names) over the
/// options panel: match length and score limit, then rows of balls, stadiums and pitches drawn from the
/// catalogue, the chosen one ringed in gold, the locked ones veiled with a padlock and their price.
/// </summary>
public static class MatchOptionsMenuScreen
{
    public const string Name = "MatchOptionsMenu";

    /// <summary>
    /// Build is only handed over here as a delegate. Static fields are initialised in textual
    /// order, so the three sizes below are still zero while this constructor runs, and Build must
    /// not be called from inside it.
    /// </summary>
    public static readonly Template Template = new(Name, Build);

    private static readonly Vector2 BallSize = new(78f, 78f);
    private static readonly Vector2 CourtSize = new(170f, 82f);
    private static readonly Vector2 FloorSize = new(128f, 82f);

    private static GameObject Build()
    {
        var root = Root(Name);
        var menu = root.AddComponent<MatchOptionMenu>();
        menu.LockImage = SetupKit.LockBadge;
        menu.Title = SetupKit.Title(root.transform, null);
        SetupKit.CoinCounter(root.transform, TopRight, new Vector2(-48f, -36f));
        // Filled as flag 1, flag 2, then for balls, courts and floors the row's ring followed by
        // its pictures. With three balls, the ball ring is at index 2, the balls at 3 to 5 and the
        // court ring at 6, so an image added midway shifts the indexes after it.
        var images = new List<Image>();
        Matchup(root.transform, menu, images);

        var panel = Box("Options", root.transform, Top, new Vector2(0f, -218f), new Vector2(1180f, 386f), Panel, 26f).transform;
        UIMotion.Grow(panel, curve: UIMotion.Settle());
        Length(panel, menu);
        // Read while the screen is built: the icon arrays made from it fix the number and order of
        // the buttons in each row for this instance.
        var catalogue = CatalogueLoader.Main;
        menu.BallName = Row(panel, "Ball", -96f, BallSize, 90f, catalogue.Balls.Select(b => b.Icon).ToArray(), "BtnBall", "BallSelect", menu.BtnBall, images);
        menu.CourtName = Row(panel, "Court", -190f, CourtSize, 186f, catalogue.Courts.Select(c => c.Icon).ToArray(), "Btn Court", "CourtSelect", menu.BtnCourt, images);
        menu.FloorName = Row(panel, "Floor", -284f, FloorSize, 144f, catalogue.Floors.Select(f => f.Icon).ToArray(), "BtnFloor", "FloorSelect", menu.BtnFloor, images);

        // Assigned after the last Row call because the spread copies the list; an image added to
        // it later would not reach the menu.
        menu.Images = [.. images];
        SetupKit.BottomButtons(root.transform, menu.BtnBack, menu.BtnNext);
        Difficulty(root.transform, menu);
        return root;
    }

    private static void Matchup(Transform root, MatchOptionMenu menu, List<Image> images)
    {
        var strip = Box("Matchup", root, Top, new Vector2(0f, -104f), new Vector2(760f, 106f), Panel, 24f).transform;
        images.Add(SetupKit.Framed("TeamLogo1", strip, Left, new Vector2(20f, 0f), new Vector2(108f, 72f), 4f));
        images.Add(SetupKit.Framed("TeamLogo2", strip, new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(108f, 72f), 4f));
        // The two flags were added last, so ^2 and ^1 are flags 1 and 2; nothing may be added to
        // the list in between. The component goes on the parent, the frame, so that frame and flag
        // move together.
        images[^2].transform.parent!.gameObject.AddComponent<Services.MirroredLayout>();
        images[^1].transform.parent!.gameObject.AddComponent<Services.MirroredLayout>();
        var name1 = SetupKit.Caption("TeamName1", strip, Left, new Vector2(140f, 0f), new Vector2(200f, 50f), 28, TextAnchor.MiddleCenter, mirrored: true);
        var name2 = SetupKit.Caption("TeamName2", strip, new Vector2(1f, 0.5f), new Vector2(-140f, 0f), new Vector2(200f, 50f), 28, TextAnchor.MiddleCenter, mirrored: true);
        Label("Versus", strip, Middle, Vector2.Zero, new Vector2(90f, 60f), "Versus", 36, TextAnchor.MiddleCenter, ScreenArt.Gold);
        menu.TeamNames = [name1, name2];
    }

    // Match length with its two buttons, and the score limit beside it.
    private static void Length(Transform panel, MatchOptionMenu menu)
    {
        SetupKit.RowLabel(panel, "MatchLength", -22f);
        var row = Group("LengthRow", panel, TopLeft, new Vector2(250f, -18f), new Vector2(360f, 60f), mirrored: true);
        // The arrow helper is reused for a minus button by overwriting the text of its label. The
        // helper's result must contain a Text child, or this throws while the screen is being
        // built.
        SetupKit.Arrow("BtnTimeBack", row, Left, Vector2.Zero, forward: false, menu.BtnTimeBack, 56f).GetComponentInChildren<Text>()!.text = "-";
        Box("TimeBox", row, Middle, Vector2.Zero, new Vector2(200f, 52f), SetupKit.Tile, 16f);
        menu.TimeCountText = SetupKit.Caption("TimeCount", row, Middle, Vector2.Zero, new Vector2(200f, 52f), 30, TextAnchor.MiddleCenter, ScreenArt.Gold);
        SetupKit.Arrow("BtnTimeNext", row, new Vector2(1f, 0.5f), Vector2.Zero, forward: true, menu.BtnTimeNext, 56f).GetComponentInChildren<Text>()!.text = "+";

        var score = Group("ScoreRow", panel, TopRight, new Vector2(-30f, -18f), new Vector2(420f, 60f), mirrored: true);
        Label("ScoreLabel", score, Left, Vector2.Zero, new Vector2(180f, 50f), "Goals", 28, TextAnchor.MiddleLeft, SoftWhite, mirrored: true);
        Box("ScoreBox", score, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(220f, 52f), SetupKit.Tile, 16f, mirrored: true);
        menu.ScoreText = SetupKit.Caption("Score", score, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(220f, 52f), 28, TextAnchor.MiddleCenter);
        // The score text is placed over ScoreBox, which is mirrored, so it needs the same
        // component to stay on its box when the layout flips.
        menu.ScoreText.gameObject.AddComponent<Services.MirroredLayout>();
    }

    // The computer's level between the two buttons: its name, then its chooser.
    private static void Difficulty(Transform root, MatchOptionMenu menu)
    {
        var row = Box("DifficultyRow", root, Bottom, new Vector2(0f, 28f), new Vector2(580f, 62f), Panel, 20f).transform;
        Label("DifficultyLabel", row, Left, new Vector2(24f, 0f), new Vector2(230f, 50f), "Difficulty", 28, TextAnchor.MiddleLeft, SoftWhite, mirrored: true);
        // The 200-wide box in the middle of 320 leaves 60 on either side, which holds a 48-wide
        // arrow and a gap of 12. The group is mirrored as a whole.
        var chooser = Group("DifficultyChooser", row, new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(320f, 54f), mirrored: true);
        SetupKit.Arrow("BtnDifficultyBack", chooser, Left, Vector2.Zero, forward: false, menu.BtnDifficultyBack, 48f);
        Box("DifficultyBox", chooser, Middle, Vector2.Zero, new Vector2(200f, 48f), SetupKit.Tile, 16f);
        menu.DifficultyText = SetupKit.Caption("DifficultyValue", chooser, Middle, Vector2.Zero, new Vector2(200f, 48f), 28, TextAnchor.MiddleCenter, ScreenArt.Gold);
        SetupKit.Arrow("BtnDifficultyNext", chooser, new Vector2(1f, 0.5f), Vector2.Zero, forward: true, menu.BtnDifficultyNext, 48f);
    }

    // A row of item buttons from the catalogue's pictures, the gold ring under the first, and the chosen item's name.
    private static Text Row(Transform panel, string kind, float y, Vector2 size, float step, Texture2D?[] icons, string prefix,
        string select, Action<int> choose, List<Image> images)
    {
        SetupKit.RowLabel(panel, kind, y - 14f);
        // Spans the distance between the first and last button centres, plus one button and a
        // margin of 10 at each end. Five balls give 90 * 4 + 78 + 20 = 458.
        var width = step * (icons.Length - 1) + size.X + 20f;
        var row = Group(kind + "Row", panel, TopLeft, new Vector2(250f, y), new Vector2(width, size.Y + 20f), mirrored: true);
        // Centre of the first button, measured from the row's middle so that the buttons sit
        // symmetrically. Five balls with a step of 90 start at -180 and end at 180; a single item
        // sits at 0.
        var first = new Vector2(-(icons.Length - 1) * step / 2f, 0f);
        var ring = SetupKit.Selection(select, row, size);
        // Same offset as button 0, so the ring surrounds the first item until it is moved.
        ring.GetComponent<RectTransform>()!.anchoredPosition = first;
        images.Add(ring);
        for (var i = 0; i < icons.Length; i++)
        {
            // A copy for each pass, because the lambda captures the variable and not its value.
            // With i itself, a later click on any button would pass icons.Length.
            var index = i;
            // Object names count from 1 while the handler gets the index from 0, so BtnBall1 calls
            // choose(0). The empty text id makes Button leave out its label.
            var button = Button(prefix + (i + 1).ToString(CultureInfo.InvariantCulture), row, Middle, first + new Vector2(i * step, 0f), size, "",
                SetupKit.Tile, () => choose(index), mirrored: true);
            // Button has already added this Image with the tile colour, so it is reused to show
            // the icon in white. A null icon still gets its button and its place in the list,
            // which keeps the indexes in step with the catalogue.
            var picture = button.GetComponent<Image>()!;
            (picture.sprite, picture.color, picture.cornerRadius) = (icons[i], Color.white, 12f);
            images.Add(picture);
        }
        var name = SetupKit.Caption(kind + "Name", panel, TopRight, new Vector2(-30f, y - 14f), new Vector2(260f, 50f), 26,
            TextAnchor.MiddleRight, ScreenArt.Gold, mirrored: true);
        return name;
    }
}
