/*
 * Lays out the key binding screen from the list in ControlBindings.Actions, one row per entry.
 * Build adds the ControlsMenu first, so that rows and buttons can call it, and then fills the
 * menu's arrays with the texts and images of each row. Pieces placed off centre are collected
 * along the way and handed to ReadingSide at the end.
 */
using System.Numerics;
using Golazo.Engine;
using Golazo.Players;
using Golazo.UI;
using static Golazo.Content.MatchKit;

namespace Golazo.Content;

/// <summary>
/// The "ControlsMenu" screen template: a row per action (its name on the reading side, then its key and its pad
/// button under their column heads), a line for messages, and the reset and back buttons. Each row is a button
/// that picks its action.
/// </summary>
public static class ControlsMenuScreen
{
    /// <summary>
    /// Rows are 34 high at steps of 40, leaving gaps of 6. The fourth row (i = 3) sits at -112 - 3
    /// * 40 = -232.
    /// </summary>
    private const float RowTop = -112f;
    private const float RowStep = 40f;
    private const float NameX = -190f;
    /// <summary>
    /// Column positions are measured from the middle. They serve both the heads on the panel and
    /// the texts in the rows, which line up because each row is itself centred on the panel.
    /// </summary>
    private const float KeyX = 90f;
    private const float PadX = 270f;

    public static readonly Template Template = new(ControlsMenu.Name, Build);

    private static GameObject Build()
    {
        var root = PageRoot(ControlsMenu.Name, 45);
        var menu = root.AddComponent<ControlsMenu>();
        var panel = RimmedPanel("Panel", root.transform, Centre, BelowBanner, new Vector2(760f, 620f), ScreenArt.Gold.WithAlpha(0.9f), 28f);
        // The panel's parent is animated, so whatever surrounds the panel under it grows along.
        UIMotion.Grow(panel.transform.parent!, 0.05f);
        var p = panel.transform;
        Localized("Title", p, Top, new Vector2(0f, -16f), new Vector2(600f, 52f), "Controls", 38, ScreenArt.Gold, TextAnchor.MiddleCenter);
        // Holds what must change sides with the reading direction. The title, the rows themselves
        // and the message are centred at x = 0 and stay out.
        var mirrored = new List<RectTransform>
        {
            Rect(Localized("KeyboardHead", p, Top, new Vector2(KeyX, -76f), new Vector2(170f, 34f), "KeyboardColumn", 22, ScreenArt.Gold, TextAnchor.MiddleCenter)),
            Rect(Localized("PadHead", p, Top, new Vector2(PadX, -76f), new Vector2(170f, 34f), "PadColumn", 22, ScreenArt.Gold, TextAnchor.MiddleCenter)),
        };
        // The three arrays run parallel to this list: index i in each belongs to actions[i].
        var actions = ControlBindings.Actions;
        (menu.KeyTexts, menu.PadTexts, menu.Rows) = (new Text[actions.Length], new Text[actions.Length], new Image[actions.Length]);
        for (var i = 0; i < actions.Length; i++)
        {
            // A local copy for the row's click handler. The handler runs after the loop, when a
            // captured i would equal actions.Length and point past the end.
            var action = actions[i].Action;
            var y = RowTop - i * RowStep;
            var row = Button("Row" + action, p, Top, new Vector2(0f, y), new Vector2(700f, 34f), DeepPanel, () => menu.Pick(action));
            menu.Rows[i] = row.GetComponent<Image>()!;
            var t = row.transform;
            mirrored.Add(Rect(Localized("Name" + action, t, Centre, new Vector2(NameX, 0f), new Vector2(300f, 36f), actions[i].TextKey, 22, Color.white, TextAnchor.MiddleLeft)));
            menu.KeyTexts[i] = Label("Key" + action, t, Centre, new Vector2(KeyX, 0f), new Vector2(170f, 36f), "", 22, Color.white, TextAnchor.MiddleCenter);
            // Direction actions use the smaller size, which leaves room for longer wording in the
            // same 170 wide box.
            menu.PadTexts[i] = Label("Pad" + action, t, Centre, new Vector2(PadX, 0f), new Vector2(170f, 36f), "", actions[i].IsDirection ? 18 : 22, Soft, TextAnchor.MiddleCenter);
            mirrored.AddRange([Rect(menu.KeyTexts[i]), Rect(menu.PadTexts[i])]);
        }
        // The message follows the last row: nine actions would put it at -112 - 360 - 4 = -476,
        // ending at -510, just above the buttons, whose tops are 520 down. The panel's height is
        // fixed, so check this fit when the number of actions changes.
        menu.Message = Label("Message", p, Top, new Vector2(0f, RowTop - actions.Length * RowStep - 4f), new Vector2(700f, 34f), "", 20, Soft, TextAnchor.MiddleCenter);
        var reset = LabelledButton("BtnReset", p, Bottom, new Vector2(-160f, 44f), new Vector2(290f, 56f), ButtonBlue, "ResetDefaults", 24, menu.ResetToDefaults);
        var back = LabelledButton("BtnBack", p, Bottom, new Vector2(160f, 44f), new Vector2(290f, 56f), ButtonBlue, "Back", 26, menu.Back);
        mirrored.AddRange([Rect(reset), Rect(back)]);
        menu.UIButtons = [reset, back];
        // This comes last because the list is copied here; a piece added to it afterwards would
        // not reach ReadingSide.
        root.AddComponent<ReadingSide>().Mirrored = [.. mirrored];
        return root;
    }

    /// <summary>
    /// Expects a component whose object has a RectTransform; the null check is suppressed, so a
    /// missing one would go into the list as null.
    /// </summary>
    private static RectTransform Rect(Component c) => c.GetComponent<RectTransform>()!;
}
