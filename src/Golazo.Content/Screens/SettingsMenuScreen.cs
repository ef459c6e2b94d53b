/*
 * Builds the settings page once from the rows that the SettingsMenu component lists, so the number
 * and kind of rows decide the panel's height and contents. Build lays out the strips, and BuildRow
 * fills each by its kind and hands the parts that change to a SettingsRowView. Input and display
 * run on separate paths: a control only calls Set, Step or Press on the menu, while the view reads
 * the value back each frame and redraws. Rectangles that change sides are gathered in one list on
 * the way and given to ReadingSide last.
 */
using System.Numerics;
using Golazo.Engine;
using Golazo.Services;
using Golazo.UI;
using static Golazo.Content.MatchKit;

namespace Golazo.Content;

/// <summary>
/// The "SettingsMenu" screen template: a row per setting of <see cref="SettingsRows"/> in two columns (the name on
/// the reading side, its slider, switch or chooser on the other; a button row is one wide button), and the way
/// back. It opens over the main menu and over the pause menu, below the advertising banner; in Persian the
/// columns and each row's two halves change places.
/// </summary>
public static class SettingsMenuScreen
{
    private const float ColumnWidth = 520f;
    private const float RowHeight = 56f;
    private const float RowStep = 66f;
    /// <summary>
    /// Negative because it is measured down from the panel's top edge; the space above the first
    /// row holds the title.
    /// </summary>
    private const float RowsTop = -100f;
    private const float ControlWidth = 250f;

    public static readonly Template Template = new(SettingsMenu.Name, Build);

    private static GameObject Build()
    {
        var root = PageRoot(SettingsMenu.Name, 40);
        // Added before any row is built, since the layout below depends on its Rows.
        var menu = root.AddComponent<SettingsMenu>();
        var rows = menu.Rows;
        // Rounds up, so an odd count puts the extra row in the first column: 9 rows give 5 and 4.
        var perColumn = (rows.Length + 1) / 2;
        // The height is the space above the rows, the rows, and 100 below for the back button: 5
        // lines give 100 + 330 + 100 = 530.
        var size = new Vector2(2f * ColumnWidth + 72f, -RowsTop + perColumn * RowStep + 100f);
        var panel = RimmedPanel("Panel", root.transform, Centre, BelowBanner, size, ScreenArt.Gold.WithAlpha(0.9f), 28f);
        UIMotion.Grow(panel.transform.parent!, 0.05f);
        var p = panel.transform;
        Localized("Title", p, Top, new Vector2(0f, -20f), new Vector2(600f, 56f), "Settings", 40, ScreenArt.Gold, TextAnchor.MiddleCenter);
        var mirrored = new List<RectTransform>();
        for (var i = 0; i < rows.Length; i++)
        {
            var (column, line) = (i / perColumn, i % perColumn);
            // Offsets of 268 either way put the columns 536 apart, which leaves 16 between strips
            // 520 wide.
            var x = (column == 0 ? -1f : 1f) * (ColumnWidth / 2f + 8f);
            BuildRow(p, menu, i, new Vector2(x, RowsTop - line * RowStep), line, mirrored);
        }
        var back = LabelledButton("BtnBack", p, Bottom, new Vector2(0f, 24f), new Vector2(300f, 60f), ButtonBlue, "Back", 28, menu.Back);
        menu.UIButtons = [back];
        // Must follow the loop, because the list is copied here and each BuildRow call adds to it.
        root.AddComponent<ReadingSide>().Mirrored = [.. mirrored];
        return root;
    }

    /// <summary>
    /// The index must be the row's place in menu.Rows, as the view compares it with the page's
    /// focused row; the line only picks the stripe.
    /// </summary>
    private static void BuildRow(Transform panel, SettingsMenu menu, int index, Vector2 at, int line, List<RectTransform> mirrored)
    {
        var row = menu.Rows[index];
        var stripImage = Panel("Row" + row.Key, panel, Top, at, new Vector2(ColumnWidth, RowHeight), MenuStripe(line), 14f);
        var strip = stripImage.transform;
        mirrored.Add(strip.GetComponent<RectTransform>()!);
        // The view keeps the strip's stripe colour so that it can restore it when the row loses
        // the focus.
        var view = strip.gameObject.AddComponent<SettingsRowView>();
        (view.Row, view.Page, view.Index, view.Strip, view.StripColour) = (row, menu, index, stripImage, stripImage.color);
        // A button row has no value to show, so it ends here and leaves the view's slider, switch
        // and text fields null.
        if (row.Kind == SettingsRowKind.Button)
        {
            LabelledButton("Btn" + row.Key, strip, Centre, Vector2.Zero, new Vector2(ColumnWidth - 24f, RowHeight - 12f), ButtonBlue, row.Key, 24, () => menu.Press(row));
            return;
        }
        var label = Localized(row.Key + "Label", strip, Left, new Vector2(20f, 0f), new Vector2(ColumnWidth - ControlWidth - 40f, RowHeight), row.Key, 24, Color.white, TextAnchor.MiddleLeft);
        var control = Place(row.Key + "Control", strip, Right, new Vector2(-18f, 0f), new Vector2(ControlWidth, RowHeight));
        mirrored.AddRange([label.GetComponent<RectTransform>()!, control]);
        var c = control.transform;
        switch (row.Kind)
        {
            case SettingsRowKind.Slider:
                // The handler reads the slider through the view because it runs after the
                // assignment. Rounding picks the nearest step, so 6.99 becomes 7 and not 6; the
                // view divides by the same SliderSteps to place the handle.
                view.Slider = Slider(row.Key + "Slider", c, Left, new Vector2(14f, 0f), new Vector2(ControlWidth - 28f, 14f),
                    () => menu.Set(row, (int)MathF.Round(view.Slider!.value * SettingsRow.SliderSteps)));
                mirrored.Add(view.Slider.GetComponent<RectTransform>()!);
                break;
            case SettingsRowKind.Switch:
                BuildSwitch(c, menu, row, view);
                break;
            case SettingsRowKind.Chooser:
                BuildChooser(c, menu, row, view);
                break;
        }
    }

    private static void BuildSwitch(Transform control, SettingsMenu menu, SettingsRow row, SettingsRowView view)
    {
        // A click sends a step of 1 whichever way the switch stands. The white is temporary: the
        // view tints the track at its first update.
        var track = Button(row.Key + "Switch", control, Left, new Vector2(4f, 0f), new Vector2(84f, 40f), Color.white, () => menu.Step(row, 1));
        view.Track = track.GetComponent<Image>();
        view.Knob = Place("Knob", track.transform, Left, new Vector2(4f, 0f), new Vector2(32f, 32f));
        // X is the knob's offset when off and Y when on: 84 - 32 - 4 = 48, which keeps a gap of 4
        // at either end.
        view.KnobOffOn = new Vector2(4f, 84f - 32f - 4f);
        Panel(view.Knob, Color.white, 16f);
        view.ValueName = ValueName(row, control, Left, new Vector2(100f, 0f), new Vector2(ControlWidth - 100f, 44f), TextAnchor.MiddleLeft);
    }

    // "<" steps back and ">" on, in either language, as the left and right keys do.
    private static void BuildChooser(Transform control, SettingsMenu menu, SettingsRow row, SettingsRowView view)
    {
        var arrow = new Vector2(44f, 44f);
        Arrow(row.Key + "Previous", control, Left, "<", () => menu.Step(row, -1), arrow);
        Arrow(row.Key + "Next", control, Right, ">", () => menu.Step(row, 1), arrow);
        // The text gets what the two arrows leave: 250 - 88 - 8 = 154.
        view.ValueName = ValueName(row, control, Centre, Vector2.Zero, new Vector2(ControlWidth - 2f * arrow.X - 8f, 44f), TextAnchor.MiddleCenter);
    }

    private static void Arrow(string name, Transform control, Vector2 side, string glyph, Action onClick, Vector2 size)
    {
        var button = Button(name, control, side, Vector2.Zero, size, ButtonBlue, onClick);
        Label(Stretch(name + "Glyph", button.transform), glyph, 28, Color.white, TextAnchor.MiddleCenter);
    }

    /// <summary>
    /// Needs a row with at least one choice. The first one is only a starting text, which the view
    /// replaces with the current value's name.
    /// </summary>
    private static LocalizedText ValueName(SettingsRow row, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, TextAnchor align)
    {
        var text = Localized(row.Key + "Value", parent, anchor, position, size, row.Choices[0], 24, ScreenArt.Gold, align);
        var localized = text.GetComponent<LocalizedText>()!;
        localized.alignment = false;
        return localized;
    }

    /// <summary>
    /// Counts lines within a column, so strips side by side share a shade.
    /// </summary>
    private static Color MenuStripe(int line) => new(1f, 1f, 1f, line % 2 == 0 ? 0.07f : 0.035f);
}
