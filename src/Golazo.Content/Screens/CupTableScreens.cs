/*
 * Builds both cup tables with one generic Build, which takes the menu type, title key, number of
 * groups and columns. It lays the group panels and the knock-out chart over the same area and
 * starts with the chart hidden. GroupPanels and Chart append their pictures to a shared list,
 * which goes to the menu as Images, so the order of these calls fixes the order of that array. In
 * the chart, RowY sets the heights and Connect draws the lines between rounds.
 */
using System.Globalization;
using System.Numerics;
using Golazo.Engine;
using Golazo.Services;
using Golazo.UI;
using static Golazo.Content.MenuKit;

namespace Golazo.Content;

/// <summary>
/// The two cup tables, "CupGraphMenu" (32 teams in eight groups) and "VeloraCupGraphMenu" (24 in six): the cup's
/// title, the stage and the points at the top; the group panels, or the knock-out chart with the cup in its
/// middle; back, new team and play along the bottom. Everything is mirrored in Persian.
/// </summary>
public static class CupTableScreens
{
    public const string WorldName = "CupGraphMenu";
    public const string ContinentalName = "VeloraCupGraphMenu";

    /// <summary>
    /// The lambda puts Build off until a screen is wanted. It must not run during type
    /// initialisation, because AreaSize, ColumnX and the other static fields below would still be
    /// zero or null.
    /// </summary>
    public static readonly Template WorldTemplate = new(WorldName, () => Build<CupGraphMenu>(WorldName, "WorldCup", groups: 8, columns: 4));
    public static readonly Template ContinentalTemplate = new(ContinentalName, () => Build<VeloraCupGraphMenu>(ContinentalName, "VeloranCup", groups: 6, columns: 3));

    private static readonly Vector2 AreaSize = new(1200f, 466f);
    private static readonly Color GroupFill = new(0.09f, 0.15f, 0.33f, 0.86f);
    private static readonly Color Highlight = new(0.98f, 0.78f, 0.25f, 0.42f);
    private static readonly Color Line = new(1f, 1f, 1f, 0.3f);
    // A chart slot still to be decided: a dark face in its white frame, until the screen puts a flag in it and tints it white.
    private static readonly Color EmptySlot = new(0.14f, 0.2f, 0.38f, 1f);
    private const float Gap = 16f;
    private const float RowHeight = 44f;
    private static readonly Vector2 GroupFlagSize = new(48f, 32f);
    private static readonly Vector2 ChartFlagSize = new(54f, 36f);

    // The chart's columns from the outside in (last 16, quarter-finals, semi-finals, final), their x on the left half.
    private static readonly float[] ColumnX = [-545f, -395f, -245f, -95f];
    /// <summary>
    /// Indexed by column in step with ColumnX and ColumnTitle; the slot's number is appended, as in
    /// "ChartTeamFlagB7". A new column needs an entry in all three arrays.
    /// </summary>
    private static readonly string[] ColumnPrefix = ["ChartTeamFlagA", "ChartTeamFlagB", "ChartTeamFlagC", "ChartTeamFlagD"];
    private static readonly string[] ColumnTitle = ["Last16", "QuarterFinal", "SemiFinal", "Final"];
    private const float TopRowY = 175f;
    private const float RowStep = 50f;

    private static GameObject Build<T>(string name, string titleKey, int groups, int columns) where T : CupTable, new()
    {
        var root = Root(name);
        var menu = root.AddComponent<T>();
        var images = new List<Image>();
        SetupKit.Title(root.transform, titleKey);
        menu.StageText = StagePill(root.transform);
        menu.PlayerTeamScoreText = PointsPill(root.transform);

        var groupArea = Group("GroupScorePanel", root.transform, Middle, new Vector2(0f, -16f), AreaSize, mirrored: true);
        UIMotion.Grow(groupArea, curve: UIMotion.Settle());
        menu.GroupTeamNames = GroupPanels(groupArea, groups, columns, images);
        var chart = Box("ChartPanel", root.transform, Middle, new Vector2(0f, -16f), AreaSize, ScreenKit.PanelFill, 28f);
        UIMotion.Grow(chart, curve: UIMotion.Settle());
        // Added ahead of the chart's flags so that it is drawn behind them. In the list it follows
        // the group pictures, at index 41 with eight groups and 31 with six.
        images.Add(ChartPlayerRing(chart.transform));
        Chart(chart.transform, images);
        // The screen opens on the groups; the chart has the same place and size, so the two are
        // not meant to show together.
        chart.gameObject.SetActive(false);
        (menu.GroupScorePanel, menu.ChartPanel, menu.CrossImage1, menu.CupImage1) = (groupArea.gameObject, chart.gameObject, CupArt.Cross, CupArt.Trophy);

        SetupKit.BottomButtons(root.transform, menu.BtnBack, menu.BtnNext, "Play");
        // The click only opens the question, handing it this menu; nothing is reset here.
        Button("BtnResetCup", root.transform, BottomRight, new Vector2(-340f, 30f), new Vector2(220f, 70f), "NewTeam", ButtonRed, () => ResetCupQuestionMenu.Ask(menu), 28, mirrored: true);
        menu.Images = [.. images];
        return root;
    }

    // The stage's name on a dark pill, so that it reads over a bright crowd as the title above it does.
    private static Text StagePill(Transform root)
    {
        var pill = Box("StagePill", root, TopLeft, new Vector2(42f, -104f), new Vector2(220f, 34f), Panel, 17f, mirrored: true);
        return SetupKit.Caption("Stage", pill.transform, Left, new Vector2(14f, 0f), new Vector2(196f, 32f), 22, TextAnchor.MiddleLeft, SoftWhite, mirrored: true);
    }

    private static Text PointsPill(Transform root)
    {
        var pill = Box("PointsPill", root, TopRight, new Vector2(-48f, -36f), new Vector2(230f, 58f), Panel, 29f, mirrored: true);
        Label("PointsLabel", pill.transform, Left, new Vector2(20f, 0f), new Vector2(130f, 50f), "Points", 26, TextAnchor.MiddleLeft, SoftWhite, mirrored: true);
        return SetupKit.Caption("PlayerTeamScore", pill.transform, new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(70f, 50f), 34,
            TextAnchor.MiddleRight, ScreenArt.Gold, mirrored: true);
    }

    // The group panels in rows of `columns`, group 1 at the top left (top right in Persian), each with its four teams.
    private static Text[] GroupPanels(Transform area, int groups, int columns, List<Image> images)
    {
        // Rounds up so that a part-filled last row still counts: 8 groups in 4 columns give 11 / 4
        // = 2 rows, and 6 in 3 give 8 / 3 = 2.
        var rows = (groups + columns - 1) / columns;
        // Shares out what the gaps leave. Four columns give (1200 - 48) / 4 = 288 wide and two
        // rows (466 - 16) / 2 = 225 high, just enough for the fourth team, whose name ends at -178
        // - 42 = -220.
        var size = new Vector2((AreaSize.X - Gap * (columns - 1)) / columns, (AreaSize.Y - Gap * (rows - 1)) / rows);
        var names = new List<Text>();
        for (var g = 0; g < groups; g++)
        {
            var at = new Vector2(g % columns * (size.X + Gap), -(g / columns) * (size.Y + Gap));
            var panel = Box("GroupPanel" + Num(g + 1), area, TopLeft, at, size, GroupFill, 18f, mirrored: true);
            images.Add(panel);
            var badge = Box("Badge", panel.transform, TopRight, new Vector2(-14f, -8f), new Vector2(32f, 32f), ScreenArt.Gold, 16f, mirrored: true);
            // 'A' + g is an int, so it is cast back to char; without the cast the first badge
            // would read 65 instead of A.
            MenuKit.Caption("Letter", badge.transform, Middle, new Vector2(0f, 1f), new Vector2(32f, 32f), 21, TextAnchor.MiddleCenter, ScreenArt.Navy).text =
                ((char)('A' + g)).ToString(CultureInfo.InvariantCulture);
            Label("GroupTitle", panel.transform, TopLeft, new Vector2(16f, -8f), new Vector2(size.X - 70f, 32f), "Group", 24, TextAnchor.MiddleLeft, mirrored: true);
            for (var slot = 0; slot < 4; slot++)
            {
                // Numbers the teams from 1 across the groups: the second team of the third group
                // is 2 * 4 + 1 + 1 = 10, and its name stands at index 9 of the returned array.
                var n = g * 4 + slot + 1;
                var y = -46f - slot * RowHeight;
                images.Add(ScreenKit.Flag(panel.transform, "GroupTeamFlag" + Num(n), TopLeft, new Vector2(14f, y), GroupFlagSize, mirrored: true));
                names.Add(SetupKit.Caption("GroupTeamName" + Num(n), panel.transform, TopLeft, new Vector2(80f, y), new Vector2(size.X - 94f, 42f), 22,
                    TextAnchor.MiddleLeft, mirrored: true));
            }
            // A single strip is made, in the first group, and it enters the list after that
            // group's four flags.
            if (g == 0)
                images.Add(GroupPlayerStrip(panel.transform, size.X - 28f));
        }
        return [.. names];
    }

    // The player's row: a gold strip from the flag's frame across the row, drawn behind the flag and the name.
    private static Image GroupPlayerStrip(Transform panel, float width)
    {
        var strip = Box("GroupPlayerTeam", panel, TopLeft, new Vector2(14f, -46f), new Vector2(width, GroupFlagSize.Y + 10f), Highlight, 12f);
        // The flags and names of this panel already exist, so the strip has to move to the front
        // of the children to be drawn before them.
        strip.transform.SetAsFirstSibling();
        return strip;
    }

    private static Image ChartPlayerRing(Transform chart)
    {
        var ring = Box("ChartPlayerTeam", chart, Middle, new Vector2(ColumnX[0], TopRowY), ChartFlagSize + new Vector2(22f, 22f), ScreenArt.Gold, 14f);
        return ring;
    }

    // Both halves of the bracket meet in the middle, where the cup stands over the final.
    private static void Chart(Transform chart, List<Image> images)
    {
        var trophy = Element<Image>("Cup", chart, Middle, new Vector2(0f, 105f), new Vector2(96f, 120f));
        trophy.sprite = CupArt.Trophy;
        for (var column = 0; column < ColumnX.Length; column++)
        {
            // Halves with each round: 8, 4, 2 and 1 flags on a side.
            var perSide = 8 >> column;
            for (var side = 0; side < 2; side++)
            {
                var x = side == 0 ? ColumnX[column] : -ColumnX[column];
                // The final has one heading for both sides, so it is made only on the first pass.
                if (column < ColumnX.Length - 1 || side == 0)
                    ColumnHeading(chart, column, x);
                for (var k = 0; k < perSide; k++)
                {
                    // The left side takes the first numbers and the right side carries on: the
                    // third quarter-finalist on the right is 4 + 2 + 1 = 7.
                    var n = side * perSide + k + 1;
                    var y = RowY(column, k);
                    var flag = ScreenKit.Flag(chart, ColumnPrefix[column] + Num(n), Middle, new Vector2(x, y), ChartFlagSize, mirrored: true);
                    flag.color = EmptySlot;
                    // A sibling of the flag inside its frame, made after it and 10 units larger,
                    // so that it covers both. It stays hidden until it is switched on.
                    var cross = Element<Image>(ColumnPrefix[column] + Num(n) + "Cross", flag.transform.parent!, Middle, Vector2.Zero, ChartFlagSize + new Vector2(10f, 10f));
                    (cross.sprite, cross.cornerRadius) = (CupArt.Cross, 8f);
                    cross.gameObject.SetActive(false);
                    images.Add(flag);
                    images.Add(cross);
                    // Every second flag completes a tie with the one above it; the final's column
                    // has no next round to lead to.
                    if (column < ColumnX.Length - 1 && k % 2 == 1)
                        Connect(chart, side, column, RowY(column, k - 1), y);
                }
            }
        }
        Box("FinalLine", chart, Middle, new Vector2(0f, 0f), new Vector2(-2f * ColumnX[3] - ChartFlagSize.X - 10f, 3f), Line, 1.5f);
    }

    private static float RowY(int column, int k)
    {
        // The spacing doubles per round, and the first row drops so that a winner stands midway
        // between its tie's flags. Column 0 starts 175, 125, and column 1 starts at 175 - (100 -
        // 50) / 2 = 150.
        var step = RowStep * (1 << column);
        var first = TopRowY - (step - RowStep) / 2f;
        return column == 3 ? 0f : first - k * step;
    }

    private static void ColumnHeading(Transform chart, int column, float x)
    {
        var y = column == 3 ? -50f : 214f;
        var label = Label("Heading" + Num(column), chart, Middle, new Vector2(column == 3 ? 0f : x, y), new Vector2(150f, 28f), ColumnTitle[column], 18,
            TextAnchor.MiddleCenter, column == 3 ? ScreenArt.Gold : SoftWhite);
        if (column == 3)
            label.fontSize = 26;
    }

    // The lines from a tie's two flags to the flag of its winner in the next column.
    private static void Connect(Transform chart, int side, int column, float upper, float lower)
    {
        // Distances are worked out from the centre outwards and given their sign at the end, so
        // both halves share the sums. The halves are mirror images, which is why the lines fit a
        // mirrored layout without being mirrored themselves.
        var sign = side == 0 ? 1f : -1f;
        // The 5 keeps the lines clear of the flag's edge. From column 0 to 1 they run from 545 -
        // 27 - 5 = 513 to 395 + 27 + 5 = 427, with the upright at 470 and a reach of 43.
        var from = MathF.Abs(ColumnX[column]) - ChartFlagSize.X / 2f - 5f;
        var to = MathF.Abs(ColumnX[column + 1]) + ChartFlagSize.X / 2f + 5f;
        var middle = (from + to) / 2f;
        var reach = from - middle;
        foreach (var y in (float[])[upper, lower])
            Box("Line", chart, Middle, new Vector2(-sign * (middle + reach / 2f), y), new Vector2(reach, 3f), Line, 1.5f);
        // Three units longer than the distance between the rows, half a line's thickness at each
        // end, so the corners close.
        Box("Line", chart, Middle, new Vector2(-sign * middle, (upper + lower) / 2f), new Vector2(3f, upper - lower + 3f), Line, 1.5f);
        Box("Line", chart, Middle, new Vector2(-sign * (middle - reach / 2f), (upper + lower) / 2f), new Vector2(reach, 3f), Line, 1.5f);
    }

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
