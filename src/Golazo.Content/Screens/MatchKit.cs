using System.Numerics;
using Golazo.Engine;
using Golazo.Services;

namespace Golazo.Content;

/// <summary>
/// The parts the in-match screens are built of, in the interface's one style: rounded translucent navy
/// panels, framed flags, white text with a soft shadow, buttons that brighten under the pointer.
/// </summary>
internal static class MatchKit
{
    public static readonly Color PanelFill = new(0.07f, 0.11f, 0.24f, 0.86f);
    public static readonly Color DeepPanel = new(0.06f, 0.09f, 0.2f, 1f);
    public static readonly Color Soft = new(0.82f, 0.86f, 0.94f);
    public static readonly Color Track = new(1f, 1f, 1f, 0.2f);
    public static readonly Color ButtonBlue = new(0.2f, 0.3f, 0.55f);

    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>
    /// Where a page over the menus or the match centres its panel: in the middle of the space below the house
    /// banner, which ends 72 units down (84 with a margin).
    /// </summary>
    public static readonly Vector2 BelowBanner = new(0f, -84f / 2f);

    public static GameObject Root(string name, int sortingOrder)
    {
        var root = new GameObject(name);
        root.AddComponent<Canvas>().sortingOrder = sortingOrder;
        return root;
    }

    /// <summary>The root of a page opened over other screens: it dims them and takes the pointer from them.</summary>
    public static GameObject PageRoot(string name, int sortingOrder)
    {
        var root = Root(name, sortingOrder);
        root.GetComponent<Canvas>()!.modal = true;
        Panel(Stretch("Dim", root.transform), new Color(0f, 0f, 0f, 0.55f), 0f);
        return root;
    }

    public static RectTransform Place(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size) =>
        new GameObject(name, parent).AddComponent<RectTransform>().Place(anchor, position, size);

    public static RectTransform Stretch(string name, Transform parent, float margin = 0f) =>
        new GameObject(name, parent).AddComponent<RectTransform>().Stretch(margin);

    public static Image Panel(RectTransform rect, Color fill, float radius)
    {
        var image = rect.gameObject.AddComponent<Image>();
        (image.color, image.cornerRadius) = (fill, radius);
        return image;
    }

    public static Image Panel(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color fill, float radius) =>
        Panel(Place(name, parent, anchor, position, size), fill, radius);

    /// <summary>A panel with a thin coloured rim around it; the returned panel holds the content.</summary>
    public static Image RimmedPanel(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color rim, float radius)
    {
        var frame = Panel(name + "Rim", parent, anchor, position, size + new Vector2(6f, 6f), rim, radius + 3f);
        var inner = Stretch(name, frame.transform, 3f);
        return Panel(inner, DeepPanel, radius);
    }

    public static Text Label(RectTransform rect, string text, int size, Color color, TextAnchor align)
    {
        var label = rect.gameObject.AddComponent<Text>();
        (label.text, label.fontSize, label.color, label.alignment, label.shadow) = (text, size, color, align, true);
        return label;
    }

    public static Text Label(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string text, int fontSize, Color color, TextAnchor align) =>
        Label(Place(name, parent, anchor, position, size), text, fontSize, color, align);

    /// <summary>A label whose text comes from the language tables under the key and follows a language switch.</summary>
    public static Text Localized(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string key, int fontSize, Color color, TextAnchor align)
    {
        var label = Label(name, parent, anchor, position, size, "", fontSize, color, align);
        label.gameObject.AddComponent<LocalizedText>().textId = key;
        return label;
    }

    /// <summary>A flag in a white rounded frame; the returned image, named as asked, takes the flag's texture.</summary>
    public static Image Flag(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var frame = Panel(name + "Frame", parent, anchor, position, size + new Vector2(6f, 6f), Color.white, 6f);
        return Panel(Stretch(name, frame.transform, 3f), Color.white, 3f);
    }

    /// <summary>A rounded button with a label: dimmed at rest, bright under the pointer, darker while pressed.</summary>
    public static Button Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color fill, Action onClick)
    {
        var rect = Place(name, parent, anchor, position, size);
        Panel(rect, fill, size.Y * 0.3f);
        var button = rect.gameObject.AddComponent<Button>();
        button.onClick = onClick;
        button.normalTint = new Color(0.86f, 0.86f, 0.86f);
        button.hoverTint = Color.white;
        button.pressedTint = new Color(0.66f, 0.66f, 0.66f);
        return button;
    }

    public static Button LabelledButton(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color fill, string key, int fontSize, Action onClick)
    {
        var button = Button(name, parent, anchor, position, size, fill, onClick);
        var label = Label(Stretch(name + "Label", button.transform), "", fontSize, Color.white, TextAnchor.MiddleCenter);
        label.gameObject.AddComponent<LocalizedText>().textId = key;
        return button;
    }

    /// <summary>A slider: a soft track, a green fill up to the value and a round white handle.</summary>
    public static Slider Slider(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Action onChange)
    {
        var rect = Place(name, parent, anchor, position, size);
        Panel(rect, Track, size.Y * 0.5f);
        var fill = Stretch("Fill", rect.transform);
        Panel(fill, ScreenArt.Grass, size.Y * 0.5f);
        var handle = new GameObject("Handle", rect.transform).AddComponent<RectTransform>().Place(Left, Vector2.Zero, new Vector2(30f, 30f));
        handle.pivot = Centre;
        Panel(handle, Color.white, 15f);
        var slider = rect.gameObject.AddComponent<Slider>();
        (slider.fillRect, slider.handleRect) = (fill, handle);
        slider.onValueChanged = _ => onChange();
        return slider;
    }
}
