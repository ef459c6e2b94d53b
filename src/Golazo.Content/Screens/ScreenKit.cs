using System.Numerics;
using Golazo.Engine;

namespace Golazo.Content;

/// <summary>
/// The parts of the result and cup screens that the menu kit has no piece for: a panel with a light rim
/// that grows in, a flag in a white frame, and a gold coin strip. Labels and buttons come from <see cref="MenuKit"/>.
/// </summary>
internal static class ScreenKit
{
    public static readonly Color PanelFill = new(0.07f, 0.11f, 0.24f, 0.9f);
    public static readonly Color Rim = new(1f, 1f, 1f, 0.22f);
    public static readonly Color Hint = new(0.86f, 0.9f, 1f);

    // Above the in-match interface and the match start screen, below the no-internet notice that may open over it.
    private const int OverlayOrder = 18;

    /// <summary>An overlay's root above the in-match interface; a veiled one dims the match and takes the pointer from what lies below.</summary>
    public static GameObject Root(string name, bool veiled)
    {
        var root = MenuKit.Root(name, OverlayOrder);
        if (veiled)
        {
            MenuKit.Veil(root.transform);
            root.GetComponent<Canvas>()!.modal = true;
        }
        return root;
    }

    /// <summary>A rounded translucent panel with a thin light rim that grows in; its children are placed inside it.</summary>
    public static Transform Panel(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rim = MenuKit.Box(name + "Rim", parent, anchor, position, size + new Vector2(6f, 6f), Rim, 30f);
        UIMotion.Grow(rim, curve: UIMotion.Settle());
        var panel = new GameObject(name, rim.transform).AddComponent<RectTransform>().Stretch(3f).gameObject.AddComponent<Image>();
        (panel.color, panel.cornerRadius) = (PanelFill, 28f);
        return panel.transform;
    }

    /// <summary>A flag in a white rounded frame; the screen sets the image named <paramref name="name"/>.</summary>
    public static Image Flag(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, bool mirrored = false)
    {
        var frame = MenuKit.Box(name + "Frame", parent, anchor, position, size + new Vector2(10f, 10f), Color.white, 10f, mirrored);
        var flag = new GameObject(name, frame.transform).AddComponent<Image>();
        flag.gameObject.AddComponent<RectTransform>().Stretch(5f);
        return flag;
    }

    /// <summary>A gold coin with "+N" beside it; returns the number's text, which the screen sets.</summary>
    public static Text CoinStrip(Transform parent, string textName, Vector2 anchor, Vector2 position, bool mirrored = false)
    {
        var strip = MenuKit.Box("CoinStrip", parent, anchor, position, new Vector2(250f, 60f), new Color(0f, 0f, 0f, 0.28f), 26f, mirrored);
        var coin = MenuKit.Box("Coin", strip.transform, MenuKit.Left, new Vector2(14f, 0f), new Vector2(40f, 40f), new Color(0.78f, 0.55f, 0.12f), 20f);
        var face = new GameObject("CoinFace", coin.transform).AddComponent<RectTransform>().Stretch(5f).gameObject.AddComponent<Image>();
        (face.color, face.cornerRadius) = (ScreenArt.Gold, 15f);
        return MenuKit.Caption(textName, strip.transform, MenuKit.Middle, new Vector2(22f, 0f), new Vector2(180f, 56f), 40, TextAnchor.MiddleCenter, ScreenArt.Gold);
    }
}
