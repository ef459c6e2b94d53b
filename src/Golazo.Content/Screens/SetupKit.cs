using System.Numerics;
using Golazo.Engine;
using Golazo.Services;
using Golazo.Setup;
using Golazo.UI;
using static Golazo.Content.MenuKit;

namespace Golazo.Content;

/// <summary>
/// The pieces shared by the friendly set-up and the coin screens: the screen title, the coin counter, the
/// back and next buttons, arrow buttons, framed pictures, kit figures, the selection ring and the lock badge.
/// </summary>
internal static class SetupKit
{
    public static readonly Color Ring = ScreenArt.Gold;
    public static readonly Color Tile = new(0.12f, 0.18f, 0.36f, 0.95f);
    public static readonly Color CoinRim = new(0.85f, 0.58f, 0.12f);

    /// <summary>The lock badge put on a locked item's button: a dark veil over it and a gold padlock with the price.</summary>
    public static readonly Template LockBadge = new("LockImage", BuildLockBadge);

    /// <summary>The screen's title at the top left (top right in Persian) with a gold underline.</summary>
    public static Text Title(Transform root, string? textId)
    {
        var group = Group("Header", root, TopLeft, new Vector2(48f, -30f), new Vector2(520f, 70f), mirrored: true);
        var title = textId is null
            ? Caption("Title", group, TopLeft, Vector2.Zero, new Vector2(520f, 60f), 42, TextAnchor.MiddleLeft)
            : Label("Title", group, TopLeft, Vector2.Zero, new Vector2(520f, 60f), textId, 42, TextAnchor.MiddleLeft);
        Box("Underline", group, TopLeft, new Vector2(4f, -62f), new Vector2(120f, 5f), Ring, 2.5f, mirrored: true);
        return title;
    }

    /// <summary>A text the screen sets, in the language's font, its side alignment following the writing direction.</summary>
    public static Text Caption(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, int fontSize,
        TextAnchor alignment, Color? color = null, bool mirrored = false)
    {
        var text = MenuKit.Caption(name, parent, anchor, position, size, fontSize, alignment, color);
        text.gameObject.AddComponent<LocalizedText>().text = false;
        if (mirrored)
            text.gameObject.AddComponent<MirroredLayout>();
        return text;
    }

    /// <summary>The coin counter: a gold coin and the balance; when it can be tapped, a green plus opens the coin screen.</summary>
    public static CoinPanel CoinCounter(Transform parent, Vector2 anchor, Vector2 position, bool opensCoinScreen = true)
    {
        var size = new Vector2(opensCoinScreen ? 230f : 190f, 58f);
        var button = Button("CoinPanel", parent, anchor, position, size, "", Panel, () => { }, mirrored: true);
        button.GetComponent<Image>()!.cornerRadius = 29f;
        var panel = button.gameObject.AddComponent<CoinPanel>();
        button.onClick = panel.OpenCoinStore;
        button.interactable = opensCoinScreen;
        button.disabledTint = Color.white;
        var coin = Coin(button.transform, Left, new Vector2(10f, 0f), 40f);
        button.gameObject.AddComponent<Coin3D>().Coin = coin.transform;
        coin.gameObject.AddComponent<CoinFace>();
        panel.CoinCountText = Caption("CoinCount", button.transform, Left, new Vector2(58f, 0f), new Vector2(120f, 50f), 30,
            TextAnchor.MiddleLeft, ScreenArt.Gold, mirrored: true);
        if (opensCoinScreen)
        {
            var plus = Box("Plus", button.transform, new Vector2(1f, 0.5f), new Vector2(-8f, 0f), new Vector2(42f, 42f), ButtonGreen, 21f, mirrored: true);
            MenuKit.Caption("PlusLabel", plus.transform, Middle, new Vector2(0f, 2f), new Vector2(42f, 42f), 32, TextAnchor.MiddleCenter).text = "+";
        }
        return panel;
    }

    /// <summary>A gold coin with a darker rim.</summary>
    public static Image Coin(Transform parent, Vector2 anchor, Vector2 position, float size)
    {
        var rim = Box("Coin", parent, anchor, position, new Vector2(size, size), CoinRim, size / 2f, mirrored: true);
        Box("CoinFace", rim.transform, Middle, Vector2.Zero, new Vector2(size * 0.78f, size * 0.78f), ScreenArt.Gold, size * 0.39f);
        Box("CoinMark", rim.transform, Middle, Vector2.Zero, new Vector2(size * 0.16f, size * 0.46f), CoinRim, size * 0.08f);
        return rim;
    }

    /// <summary>Back at the bottom left and, when given, the next button at the bottom right (mirrored in Persian).</summary>
    public static void BottomButtons(Transform root, Action back, Action? next = null, string nextText = "Next")
    {
        Button("BtnBack", root, BottomLeft, new Vector2(40f, 30f), new Vector2(220f, 70f), "Back", ButtonBlue, back, 28, mirrored: true);
        if (next is not null)
            Button("BtnNext", root, BottomRight, new Vector2(-40f, 30f), new Vector2(280f, 74f), nextText, ButtonGreen, next, 32, mirrored: true);
    }

    /// <summary>A round arrow button; <paramref name="forward"/> points to the right.</summary>
    public static Button Arrow(string name, Transform parent, Vector2 anchor, Vector2 position, bool forward, Action onClick, float size = 60f)
    {
        var button = Button(name, parent, anchor, position, new Vector2(size, size), "", ButtonBlue, onClick);
        button.GetComponent<Image>()!.cornerRadius = size / 2f;
        MenuKit.Caption("Arrow", button.transform, Middle, new Vector2(forward ? 2f : -2f, 2f), new Vector2(size, size), (int)(size * 0.6f),
            TextAnchor.MiddleCenter).text = forward ? ">" : "<";
        return button;
    }

    /// <summary>A picture in a white rounded frame; the returned image is the picture the screen sets.</summary>
    public static Image Framed(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, float frame = 5f)
    {
        var rim = Box(name + "Frame", parent, anchor, position, size + new Vector2(2f * frame, 2f * frame), Color.white, 8f);
        var picture = new GameObject(name, rim.transform).AddComponent<RectTransform>().Stretch(frame).gameObject.AddComponent<Image>();
        picture.color = Color.white;
        return picture;
    }

    /// <summary>A small kit figure: a shirt with sleeves over shorts; returns the shirt and shorts images to tint.</summary>
    public static (Image Shirt, Image Shorts) Kit(Transform parent, Vector2 anchor, Vector2 position)
    {
        var group = Group("Kit", parent, anchor, position, new Vector2(72f, 78f));
        var shirt = Box("Shirt", group, Top, new Vector2(0f, -4f), new Vector2(40f, 44f), Color.white, 6f);
        Box("SleeveLeft", shirt.transform, TopLeft, new Vector2(-14f, 0f), new Vector2(20f, 20f), Color.white, 5f).FollowTint(shirt);
        Box("SleeveRight", shirt.transform, TopRight, new Vector2(14f, 0f), new Vector2(20f, 20f), Color.white, 5f).FollowTint(shirt);
        Box("Collar", shirt.transform, Top, new Vector2(0f, 2f), new Vector2(16f, 8f), new Color(0f, 0f, 0f, 0.35f), 4f);
        var shorts = Box("Shorts", group, Bottom, new Vector2(0f, 2f), new Vector2(40f, 24f), Color.white, 5f);
        return (shirt, shorts);
    }

    /// <summary>The gold ring behind the chosen item of a row, drawn under the buttons.</summary>
    public static Image Selection(string name, Transform parent, Vector2 buttonSize) =>
        Box(name, parent, Middle, Vector2.Zero, buttonSize + new Vector2(14f, 14f), Ring, 14f, mirrored: true);

    /// <summary>A row's heading on the left (right in Persian).</summary>
    public static Text RowLabel(Transform parent, string textId, float y) =>
        Label(textId + "Label", parent, TopLeft, new Vector2(30f, y), new Vector2(200f, 50f), textId, 28, TextAnchor.MiddleLeft, SoftWhite, mirrored: true);

    private static GameObject BuildLockBadge()
    {
        var veil = new GameObject("LockImage").AddComponent<RectTransform>().Stretch().gameObject.AddComponent<Image>();
        (veil.color, veil.cornerRadius) = (new Color(0.02f, 0.04f, 0.1f, 0.55f), 14f);
        var pill = Box("Badge", veil.transform, Bottom, new Vector2(0f, 4f), new Vector2(78f, 26f), ScreenArt.Navy, 13f);
        var shackle = Box("Shackle", pill.transform, Left, new Vector2(7f, 5f), new Vector2(14f, 14f), ScreenArt.Gold, 7f);
        Box("ShackleHole", shackle.transform, Middle, new Vector2(0f, 1f), new Vector2(6f, 8f), ScreenArt.Navy, 3f);
        Box("Lock", pill.transform, Left, new Vector2(5f, -3f), new Vector2(18f, 13f), ScreenArt.Gold, 3f);
        MenuKit.Caption("Price", pill.transform, Left, new Vector2(26f, 0f), new Vector2(50f, 26f), 16, TextAnchor.MiddleCenter, ScreenArt.Gold);
        return veil.gameObject;
    }

    // The sleeves take the shirt's colour whenever the screen tints it.
    private static Image FollowTint(this Image sleeve, Image shirt)
    {
        sleeve.gameObject.AddComponent<TintFollower>().Source = shirt;
        return sleeve;
    }
}
