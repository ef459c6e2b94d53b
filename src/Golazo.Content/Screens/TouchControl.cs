using System.Numerics;
using Golazo.Engine;
using Golazo.Players;
using Golazo.Services;

namespace Golazo.Content;

/// <summary>
/// The on-screen stick (lower left) and the five buttons (lower right) of the match interface, on their own
/// canvas. Each touch area carries a collider on the layer "UI" for the interface camera's rays.
/// </summary>
internal static class TouchControl
{
    private static readonly Color Ring = new(1f, 1f, 1f, 0.16f);
    private static readonly Color Knob = new(1f, 1f, 1f, 0.55f);
    private static readonly Color Label = Color.white;

    // Button, centre from the lower-right corner, diameter, colour, label, and the language table's entry
    // for a label that names what the button does (A and B are labelled by the control as play goes).
    private static readonly (string name, Vector2 centre, float size, Color color, string? label, string? textId)[] Buttons =
    [
        ("ButtonA", new Vector2(-130f, 140f), 130f, new Color(0.16f, 0.56f, 0.27f, 0.75f), null, null),
        ("ButtonB", new Vector2(-285f, 105f), 115f, new Color(0.78f, 0.22f, 0.22f, 0.75f), null, null),
        ("ButtonC", new Vector2(-160f, 295f), 95f, new Color(0.98f, 0.78f, 0.25f, 0.7f), null, "Sprint"),
        ("ButtonD", new Vector2(-300f, 245f), 70f, new Color(0.15f, 0.22f, 0.42f, 0.6f), "D", null),
        ("ButtonE", new Vector2(-410f, 80f), 70f, new Color(0.15f, 0.22f, 0.42f, 0.6f), "E", null),
    ];

    public static Joystick Add(Transform parent)
    {
        var root = new GameObject("Joystick", parent);
        var canvas = root.AddComponent<Canvas>();
        canvas.sortingOrder = 5;
        var joystick = root.AddComponent<Joystick>();

        var back = TouchArea("StickBack", root.transform, Vector2.Zero, new Vector2(190f, 190f), 210f, Ring);
        joystick.StickBack = back;
        var knob = Element("Stick", back.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(96f, 96f));
        var knobImage = knob.gameObject.AddComponent<Image>();
        (knobImage.color, knobImage.cornerRadius) = (Knob, 48f);
        joystick.Stick = knob;

        var made = new JoystickButton[Buttons.Length];
        for (var i = 0; i < Buttons.Length; i++)
        {
            var (name, centre, size, color, label, textId) = Buttons[i];
            made[i] = TouchArea(name, root.transform, new Vector2(1f, 0f), centre, size, color);
            var text = AddLabel(made[i].ButtonShape!, label ?? "", label is null ? 26 : 30);
            if (textId is not null)
            {
                var localized = text.gameObject.AddComponent<LocalizedText>();
                (localized.textId, localized.alignment) = (textId, false);
            }
            if (i < joystick.JoyButtonTexts.Length)
                joystick.JoyButtonTexts[i] = text;
        }
        (joystick.ButtonA, joystick.ButtonB, joystick.ButtonC, joystick.ButtonD, joystick.ButtonE) =
            (made[0], made[1], made[2], made[3], made[4]);
        return joystick;
    }

    // The touch area keeps its size; its visible round shape is a child that shrinks while held.
    private static JoystickButton TouchArea(string name, Transform parent, Vector2 anchor, Vector2 centre, float size, Color color)
    {
        var area = Element(name, parent, anchor, centre, new Vector2(size, size));
        area.gameObject.layer = LayerMask.UILayer;
        area.gameObject.AddComponent<BoxCollider>();
        var button = area.gameObject.AddComponent<JoystickButton>();
        var shape = new GameObject("Shape", area.transform).AddComponent<RectTransform>().Stretch();
        var image = shape.gameObject.AddComponent<Image>();
        (image.color, image.cornerRadius) = (color, size * 0.5f);
        button.ButtonShape = shape.transform;
        return button;
    }

    private static Text AddLabel(Transform shape, string label, int size)
    {
        var text = new GameObject("Label", shape).AddComponent<Text>();
        text.gameObject.AddComponent<RectTransform>().Stretch();
        (text.text, text.fontSize, text.alignment, text.color, text.shadow) = (label, size, TextAnchor.MiddleCenter, Label, true);
        return text;
    }

    private static RectTransform Element(string name, Transform parent, Vector2 anchor, Vector2 centre, Vector2 size)
    {
        var rect = new GameObject(name, parent).AddComponent<RectTransform>().Place(anchor, centre, size);
        rect.pivot = new Vector2(0.5f, 0.5f);
        return rect;
    }
}
