/*
 * Builds the statistics page from StatisticsRows.All, one line of objects for each entry. The loop
 * fills HomeValues and AwayValues in step with that array, so index i means the same figure in all
 * three. The flags and both value columns are also gathered for ReadingSide, which receives them
 * once the loop is done.
 */
using System.Numerics;
using Golazo.Engine;
using Golazo.UI;
using static Golazo.Content.MatchKit;

namespace Golazo.Content;

/// <summary>
/// The "MatchStatsMenu" screen template: both flags over a row per figure (the name in the middle, Team1's
/// figure on its flag's side, Team2's on the other) and the way back. In Persian the sides change places.
/// </summary>
public static class MatchStatsMenuScreen
{
    private const float RowTop = -150f;
    /// <summary>
    /// Rows are 42 high, so a step of 50 leaves 8 between them. Seven rows end at 150 + 6 * 50 + 42
    /// = 492, above the Back button, whose top is near 620 - 108 = 512; an eighth would run into
    /// it.
    /// </summary>
    private const float RowStep = 50f;
    /// <summary>
    /// Shared by the flags and the value columns, which keeps each figure centred under its team's
    /// flag.
    /// </summary>
    private const float SideX = 230f;

    public static readonly Template Template = new(MatchStatsMenu.Name, Build);

    private static GameObject Build()
    {
        var root = PageRoot(MatchStatsMenu.Name, 40);
        var menu = root.AddComponent<MatchStatsMenu>();
        var panel = RimmedPanel("Panel", root.transform, Centre, BelowBanner, new Vector2(660f, 620f), ScreenArt.Gold.WithAlpha(0.9f), 28f);
        // The parent is the rim around the panel, so rim and content grow as one.
        UIMotion.Grow(panel.transform.parent!, 0.05f);
        var p = panel.transform;
        Localized("Title", p, Top, new Vector2(0f, -20f), new Vector2(600f, 56f), "Statistics", 40, ScreenArt.Gold, TextAnchor.MiddleCenter);
        var flag1 = Flag("TeamLogo1", p, Top, new Vector2(-SideX, -92f), new Vector2(72f, 48f));
        var flag2 = Flag("TeamLogo2", p, Top, new Vector2(SideX, -92f), new Vector2(72f, 48f));
        List<RectTransform> mirrored = [flag1.transform.parent!.GetComponent<RectTransform>()!, flag2.transform.parent!.GetComponent<RectTransform>()!];
        var rows = StatisticsRows.All;
        (menu.HomeValues, menu.AwayValues) = (new Text[rows.Length], new Text[rows.Length]);
        for (var i = 0; i < rows.Length; i++)
        {
            // Offsets are negative downwards: row 0 is at -150 and row 2 at -250.
            var y = RowTop - i * RowStep;
            Panel("Row" + rows[i].Key, p, Top, new Vector2(0f, y), new Vector2(600f, 42f), DeepPanel.WithAlpha(i % 2 == 0 ? 0.7f : 0.4f), 10f);
            Localized(rows[i].Key, p, Top, new Vector2(0f, y), new Vector2(320f, 42f), rows[i].Key, 24, Soft, TextAnchor.MiddleCenter);
            // The "0" is what shows until a value is written. The row's key goes into the object
            // names, so keys must be distinct for the names to be distinct.
            menu.HomeValues[i] = Label("Home" + rows[i].Key, p, Top, new Vector2(-SideX, y), new Vector2(120f, 42f), "0", 28, Color.white, TextAnchor.MiddleCenter);
            menu.AwayValues[i] = Label("Away" + rows[i].Key, p, Top, new Vector2(SideX, y), new Vector2(120f, 42f), "0", 28, Color.white, TextAnchor.MiddleCenter);
            mirrored.AddRange([menu.HomeValues[i].GetComponent<RectTransform>()!, menu.AwayValues[i].GetComponent<RectTransform>()!]);
        }
        var back = LabelledButton("BtnBack", p, Bottom, new Vector2(0f, 48f), new Vector2(300f, 60f), ButtonBlue, "Back", 28, menu.Back);
        (menu.Images, menu.UIButtons) = ([flag1, flag2], [back]);
        root.AddComponent<ReadingSide>().Mirrored = [.. mirrored];
        return root;
    }
}
