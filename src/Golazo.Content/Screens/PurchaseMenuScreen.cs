/*
 * Lays out the unlock card and connects it to its PurchaseMenu component. The builder adds the
 * component first, then creates the controls from the top of the card downwards, storing in its
 * fields the ones it works with later and passing its methods to the buttons as handlers. The
 * captions for the item's name, price and video count are created without text, so the layout
 * holds no data about the item.
 */
using System.Numerics;
using Golazo.Engine;
using Golazo.Setup;
using static Golazo.Content.MenuKit;

namespace Golazo.Content;

/// <summary>
/// The "PurchaseMenu" unlock screen laid over the match options: the item's framed picture and name, its
/// price with the buy button, the videos still needed with the video button, the balance, and back.
/// </summary>
public static class PurchaseMenuScreen
{
    public const string Name = "PurchaseMenu";

    public static readonly Template Template = new(Name, Build);

    private static readonly Color NotEnough = new(1f, 0.55f, 0.5f);

    private static GameObject Build()
    {
        // Order 10 keeps this screen under the no-internet and page notices, which use 20 and so
        // can open above it.
        var root = Root(Name, sortingOrder: 10);
        var menu = root.AddComponent<PurchaseMenu>();
        var card = QuestionScreens.Card(root.transform, new Vector2(700f, 556f));
        UIMotion.Grow(card, curve: UIMotion.Settle());
        Label("Title", card, Top, new Vector2(0f, -24f), new Vector2(400f, 56f), "Unlock", 40, TextAnchor.MiddleCenter, ScreenArt.Gold);
        SetupKit.CoinCounter(card, TopRight, new Vector2(-20f, -22f), opensCoinScreen: false);

        var item = Group("Item", card, TopLeft, new Vector2(40f, -110f), new Vector2(250f, 280f), mirrored: true);
        var picture = SetupKit.Framed("ItemImage", item, Top, Vector2.Zero, new Vector2(200f, 200f), 6f);
        menu.ItemName = SetupKit.Caption("ItemName", item, Bottom, new Vector2(0f, 14f), new Vector2(250f, 50f), 30, TextAnchor.MiddleCenter);
        menu.Images = [picture];

        // The two columns share the 700-wide card: the item spans 40 to 290 and the offers 320 to
        // 660, leaving a gap of 30. Widening either one uses up that gap.
        var offers = Group("Offers", card, TopRight, new Vector2(-40f, -96f), new Vector2(340f, 320f), mirrored: true);
        Label("PriceLabel", offers, Top, Vector2.Zero, new Vector2(340f, 36f), "Price", 24, TextAnchor.MiddleCenter, SoftWhite);
        var price = Group("PriceRow", offers, Top, new Vector2(0f, -38f), new Vector2(200f, 50f));
        SetupKit.Coin(price, Left, Vector2.Zero, 40f);
        menu.CointCount = SetupKit.Caption("CointCount", price, Left, new Vector2(50f, 0f), new Vector2(150f, 50f), 38, TextAnchor.MiddleLeft, ScreenArt.Gold, mirrored: true);
        menu.CoinButton = Button("BtnCoin", offers, Top, new Vector2(0f, -94f), new Vector2(260f, 62f), "Buy", ButtonGreen, menu.BtnCoin, 30);

        Label("OrVideos", offers, Top, new Vector2(0f, -172f), new Vector2(340f, 36f), "OrWatchVideos", 22, TextAnchor.MiddleCenter, SoftWhite);
        // The count ends at 100 and its label starts at 104, filling the row's 340 exactly (104 +
        // 236). Right and left alignment make the two read as one phrase whatever the number of
        // digits.
        var videos = Group("VideoRow", offers, Top, new Vector2(0f, -206f), new Vector2(340f, 36f), mirrored: true);
        menu.VideoCount = SetupKit.Caption("VideoCount", videos, Left, new Vector2(20f, 0f), new Vector2(80f, 36f), 28, TextAnchor.MiddleRight, ScreenArt.Gold, mirrored: true);
        Label("VideosToUnlock", videos, Left, new Vector2(104f, 0f), new Vector2(236f, 36f), "VideosToUnlock", 22, TextAnchor.MiddleLeft, mirrored: true);
        Button("BtnVideo", offers, Bottom, new Vector2(0f, 0f), new Vector2(260f, 62f), "WatchVideo", ButtonBlue, menu.BtnVideo, 28);

        // Sits in the strip between the back button, whose top is at 84 (26 + 58), and the offers,
        // which end 140 above the card's bottom edge.
        menu.NotEnoughText = Label("NotEnoughCoins", card, Bottom, new Vector2(0f, 100f), new Vector2(600f, 28f), "NotEnoughCoins", 22, TextAnchor.MiddleCenter, NotEnough);
        // Hidden through its game object, so showing it means activating that object, not setting
        // the text.
        menu.NotEnoughText.gameObject.SetActive(false);
        Button("BtnBack", card, Bottom, new Vector2(0f, 26f), new Vector2(200f, 58f), "Back", ButtonRed, menu.BtnBack, 26);
        return root;
    }
}
