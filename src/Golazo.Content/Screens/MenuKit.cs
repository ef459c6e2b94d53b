using System.Numerics;
using Golazo.Engine;
using Golazo.Services;

namespace Golazo.Content;

/// <summary>
/// The pieces the front-end screens are made of, in one look: translucent rounded navy panels, white
/// text with a soft shadow, and buttons that brighten and grow under the pointer and dip when pressed.
/// Positions and sizes are canvas units (720 high, y up) from an anchor of the parent.
/// </summary>
internal static class MenuKit
{
    public static readonly Color Panel = new(0.05f, 0.09f, 0.2f, 0.8f);
    public static readonly Color ButtonBlue = new(0.17f, 0.27f, 0.5f, 0.95f);
    public static readonly Color ButtonGreen = new(0.18f, 0.62f, 0.31f, 1f);
    public static readonly Color ButtonGold = new(0.95f, 0.72f, 0.2f, 1f);
    public static readonly Color ButtonRed = new(0.72f, 0.2f, 0.24f, 0.95f);
    public static readonly Color SoftWhite = new(1f, 1f, 1f, 0.8f);

    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 Middle = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);

    /// <summary>A screen's root: a canvas drawn above the screens of lower order.</summary>
    public static GameObject Root(string name, int sortingOrder = 0)
    {
        var root = new GameObject(name);
        root.AddComponent<Canvas>().sortingOrder = sortingOrder;
        return root;
    }

    public static T Element<T>(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size) where T : Component, new()
    {
        var obj = new GameObject(name, parent);
        obj.AddComponent<RectTransform>().Place(anchor, position, size);
        return obj.AddComponent<T>();
    }

    /// <summary>An empty group whose children are placed in its rectangle.</summary>
    public static Transform Group(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, bool mirrored = false)
    {
        var obj = new GameObject(name, parent);
        obj.AddComponent<RectTransform>().Place(anchor, position, size);
        if (mirrored)
            obj.AddComponent<MirroredLayout>();
        return obj.transform;
    }

    public static Image Box(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, float radius, bool mirrored = false)
    {
        var image = Element<Image>(name, parent, anchor, position, size);
        (image.color, image.cornerRadius) = (color, radius);
        if (mirrored)
            image.gameObject.AddComponent<MirroredLayout>();
        return image;
    }

    /// <summary>Lets the element slide in from its side and grow as its screen opens.</summary>
    public static T EasedIn<T>(T element, float delay, float startScale = 1f, float distance = 60f) where T : Component
    {
        var ease = element.gameObject.AddComponent<EaseIn>();
        (ease.Delay, ease.StartScale, ease.Distance) = (delay, startScale, distance);
        return element;
    }

    /// <summary>A full-screen veil that darkens what lies under an overlay.</summary>
    public static Image Veil(Transform parent)
    {
        var veil = new GameObject("Veil", parent).AddComponent<RectTransform>().Stretch().gameObject.AddComponent<Image>();
        veil.color = new Color(0.01f, 0.02f, 0.06f, 0.6f);
        return veil;
    }

    /// <summary>A shadowed label translated by its key; side alignments follow the writing direction.</summary>
    public static Text Label(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size,
        string textId, int fontSize, TextAnchor alignment, Color? color = null, bool mirrored = false)
    {
        var text = Element<Text>(name, parent, anchor, position, size);
        (text.fontSize, text.alignment, text.color, text.shadow) = (fontSize, alignment, color ?? Color.white, true);
        text.gameObject.AddComponent<LocalizedText>().textId = textId;
        if (mirrored)
            text.gameObject.AddComponent<MirroredLayout>();
        return text;
    }

    /// <summary>A shadowed label whose text the screen sets.</summary>
    public static Text Caption(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, int fontSize, TextAnchor alignment, Color? color = null)
    {
        var text = Element<Text>(name, parent, anchor, position, size);
        (text.fontSize, text.alignment, text.color, text.shadow) = (fontSize, alignment, color ?? Color.white, true);
        return text;
    }

    /// <summary>A rounded button with a translated, centred label, calling <paramref name="onClick"/> when clicked.</summary>
    public static Button Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size,
        string textId, Color color, Action onClick, int fontSize = 28, bool mirrored = false)
    {
        var button = Element<Button>(name, parent, anchor, position, size);
        var image = button.gameObject.AddComponent<Image>();
        (image.color, image.cornerRadius) = (color, Math.Min(18f, size.Y * 0.5f));
        (button.normalTint, button.hoverTint, button.pressedTint) = (new Color(0.86f, 0.86f, 0.86f), Color.white, new Color(0.68f, 0.68f, 0.68f));
        button.onClick = onClick;
        button.gameObject.AddComponent<HoverLift>();
        if (mirrored)
            button.gameObject.AddComponent<MirroredLayout>();
        if (textId.Length > 0)
        {
            var label = new GameObject("Label", button.transform).AddComponent<RectTransform>().Stretch(8f).gameObject.AddComponent<Text>();
            (label.fontSize, label.alignment, label.shadow) = (fontSize, TextAnchor.MiddleCenter, true);
            label.gameObject.AddComponent<LocalizedText>().textId = textId;
        }
        return button;
    }

    /// <summary>A button whose label breathes gently, for the one a screen invites the player to press.</summary>
    public static Button PulsingButton(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size,
        string textId, Color color, Action onClick, int fontSize = 28, bool mirrored = false)
    {
        var button = Button(name, parent, anchor, position, size, textId, color, onClick, fontSize, mirrored);
        UIMotion.Pulse(button.transform.Find("Label")!);
        return button;
    }
}
