using System.Numerics;
using Golazo.Engine;
using Golazo.UI;
using static Golazo.Content.MatchKit;

namespace Golazo.Content;

/// <summary>
/// The "HelpMenu" screen template: a table of the controls, a row per row of <see cref="HelpRows"/> (what is done,
/// then the keyboard's, the pad's and the touch screen's way) under a header naming the three, and the way back.
/// It sits below the advertising banner; in Persian the columns read from the right.
/// </summary>
public static class HelpMenuScreen
{
    private const float RowsTop = -112f;
    private const float RowHeight = 36f;
    private const float RowStep = 40f;
    private const float TableWidth = 1060f;
    // Each column's centre from the table's centre and its width: what is done, keyboard, pad, touch screen.
    private static readonly (float X, float Width)[] Columns = [(-345f, 370f), (-55f, 200f), (155f, 220f), (400f, 260f)];

    public static readonly Template Template = new(HelpMenu.Name, Build);

    private static GameObject Build()
    {
        var root = PageRoot(HelpMenu.Name, 40);
        var menu = root.AddComponent<HelpMenu>();
        var rows = HelpRows.All;
        var size = new Vector2(TableWidth + 40f, -RowsTop + rows.Length * RowStep + 84f);
        var panel = RimmedPanel("Panel", root.transform, Centre, BelowBanner, size, ScreenArt.Gold.WithAlpha(0.9f), 28f);
        UIMotion.Grow(panel.transform.parent!, 0.05f);
        var p = panel.transform;
        Localized("Title", p, Top, new Vector2(0f, -12f), new Vector2(600f, 50f), "Help", 36, ScreenArt.Gold, TextAnchor.MiddleCenter);
        var mirrored = new List<RectTransform>();
        string[] headers = ["", "HelpKeyboard", "HelpPad", "HelpTouch"];
        for (var c = 1; c < Columns.Length; c++)
            mirrored.Add(Cell(p, "Header" + headers[c], c, -70f, headers[c], localized: true, 22, ScreenArt.Gold));
        (menu.KeyboardCells, menu.PadCells, menu.TouchCells) = (new Text[rows.Length], new Text[rows.Length], new Text[rows.Length]);
        for (var i = 0; i < rows.Length; i++)
        {
            var y = RowsTop - i * RowStep;
            Panel("Row" + rows[i].Key, p, Top, new Vector2(0f, y), new Vector2(TableWidth, RowHeight), new Color(1f, 1f, 1f, i % 2 == 0 ? 0.07f : 0.03f), 10f);
            mirrored.Add(Cell(p, rows[i].Key, 0, y, rows[i].Key, localized: true, 21, Soft));
            menu.KeyboardCells[i] = Value(p, "Keyboard" + rows[i].Key, 1, y, mirrored);
            menu.PadCells[i] = Value(p, "Pad" + rows[i].Key, 2, y, mirrored);
            menu.TouchCells[i] = Value(p, "Touch" + rows[i].Key, 3, y, mirrored);
        }
        var back = LabelledButton("BtnBack", p, Bottom, new Vector2(0f, 18f), new Vector2(280f, 52f), ButtonBlue, "Back", 26, menu.Back);
        menu.UIButtons = [back];
        root.AddComponent<ReadingSide>().Mirrored = [.. mirrored];
        return root;
    }

    private static Text Value(Transform panel, string name, int column, float y, List<RectTransform> mirrored)
    {
        var rect = Cell(panel, name, column, y, "", localized: false, 21, Color.white);
        mirrored.Add(rect);
        return rect.GetComponent<Text>()!;
    }

    // The first column reads from the reading side; the others are centred.
    private static RectTransform Cell(Transform panel, string name, int column, float y, string text, bool localized, int fontSize, Color colour)
    {
        var (x, width) = Columns[column];
        var align = column == 0 ? TextAnchor.MiddleLeft : TextAnchor.MiddleCenter;
        var position = new Vector2(x + (column == 0 ? 16f : 0f), y);
        var size = new Vector2(width - (column == 0 ? 16f : 0f), RowHeight);
        var label = localized
            ? Localized(name, panel, Top, position, size, text, fontSize, colour, align)
            : Label(name, panel, Top, position, size, text, fontSize, colour, align);
        return label.GetComponent<RectTransform>()!;
    }
}
