using System.Numerics;
using Golazo.Engine;
using Golazo.Services;

namespace Golazo.Content;

/// <summary>
/// The parts the result and cup screens are made of, in the game's look: a dimmed backdrop, rounded
/// translucent navy panels with a light rim, white labels with a soft shadow, framed flags, a gold coin
/// strip and buttons that answer hover and press.
/// </summary>
internal static class ScreenKit
{
    public static readonly Color PanelFill = new(0.07f, 0.11f, 0.24f, 0.9f);
    public static readonly Color Rim = new(1f, 1f, 1f, 0.22f);
    public static readonly Color Dim = new(0.02f, 0.04f, 0.1f, 0.55f);
    public static readonly Color Quiet = new(0.24f, 0.3f, 0.46f);
    public static readonly Color Alarm = new(0.86f, 0.27f, 0.25f);

    /// <summary>A screen root with its canvas, drawn above the in-match interface.</summary>
    public static GameObject Root(string name, bool dimmed)
    {
        var root = new GameObject(name);
        root.AddComponent<Canvas>().sortingOrder = 20;
        if (dimmed)
            Fill(root.transform, "Dim", Dim, 0f).rectTransform().Stretch();
        return root;
    }

    /// <summary>A rounded translucent panel with a thin light rim; its children are placed inside it.</summary>
    public static Transform Panel(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rim = Fill(parent, name + "Rim", Rim, 30f);
        rim.rectTransform().Place(anchor, position, size + new Vector2(6f, 6f));
        var panel = Fill(rim.transform, name, PanelFill, 28f);
        panel.rectTransform().Stretch(3f);
        rim.gameObject.AddComponent<GrowIn>();
        return panel.transform;
    }

    /// <summary>A label; with a table key it follows the language, otherwise the game sets its text.</summary>
    public static Text Label(Transform parent, string name, string? key, int size, TextAnchor alignment,
        Vector2 anchor, Vector2 position, Vector2 box, Color? color = null)
    {
        var obj = new GameObject(name, parent);
        obj.AddComponent<RectTransform>().Place(anchor, position, box);
        var text = obj.AddComponent<Text>();
        (text.fontSize, text.alignment, text.shadow, text.color) = (size, alignment, true, color ?? Color.white);
        if (key is not null)
            obj.AddComponent<LocalizedText>().textId = key;
        return text;
    }

    /// <summary>A flag in a white rounded frame; the game sets the image named <paramref name="name"/>.</summary>
    public static Image Flag(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var frame = Fill(parent, name + "Frame", Color.white, 10f);
        frame.rectTransform().Place(anchor, position, size + new Vector2(10f, 10f));
        var flag = new GameObject(name, frame.transform).AddComponent<Image>();
        flag.gameObject.AddComponent<RectTransform>().Stretch(5f);
        return flag;
    }

    /// <summary>A gold coin with "+N" beside it; returns the number's text.</summary>
    public static Text CoinStrip(Transform parent, string textName, Vector2 anchor, Vector2 position)
    {
        var strip = Fill(parent, "CoinStrip", new Color(0f, 0f, 0f, 0.28f), 26f);
        strip.rectTransform().Place(anchor, position, new Vector2(250f, 60f));
        var coin = Fill(strip.transform, "Coin", new Color(0.78f, 0.55f, 0.12f), 20f);
        coin.rectTransform().Place(new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(40f, 40f));
        coin.rectTransform().pivot = new Vector2(0f, 0.5f);
        var face = Fill(coin.transform, "CoinFace", ScreenArt.Gold, 15f);
        face.rectTransform().Stretch(5f);
        return Label(strip.transform, textName, null, 40, TextAnchor.MiddleCenter, new Vector2(0.5f, 0.5f), new Vector2(22f, 0f),
            new Vector2(180f, 56f), ScreenArt.Gold);
    }

    /// <summary>A rounded button with a localised caption.</summary>
    public static Button Button(Transform parent, string name, string key, Color colour, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var image = Fill(parent, name, colour, size.Y * 0.5f);
        image.rectTransform().Place(anchor, position, size);
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        (button.hoverTint, button.pressedTint) = (new Color(1.18f, 1.18f, 1.18f), new Color(0.78f, 0.78f, 0.78f));
        var caption = Label(image.transform, name + "Label", key, 30, TextAnchor.MiddleCenter, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        caption.alignment = TextAnchor.MiddleCenter;
        return button;
    }

    private static Image Fill(Transform parent, string name, Color colour, float radius)
    {
        var obj = new GameObject(name, parent);
        obj.AddComponent<RectTransform>();
        var image = obj.AddComponent<Image>();
        (image.color, image.cornerRadius) = (colour, radius);
        return image;
    }

    private static RectTransform rectTransform(this Image image) => image.gameObject.GetComponent<RectTransform>()!;
}
