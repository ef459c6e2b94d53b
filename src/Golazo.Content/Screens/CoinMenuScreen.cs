/*
 * Builds both coin screens through one method, so the offer stays the same in each. Build makes
 * the root and its CoinMenu first, because the buttons bind to that menu's methods, then lays out
 * the frame that differs: title, counter, card and way back. Offer fills the card with the shared
 * content and hands the menu the button and texts it works with.
 */
using System.Numerics;
using Golazo.Engine;
using Golazo.Setup;
using static Golazo.Content.MenuKit;

namespace Golazo.Content;

/// <summary>
/// The coin screen, in two templates: "CoinMenu", laid over the screen whose coin counter opened it, and
/// "StoreMenu", the main menu's store, a whole screen whose back button returns to the main menu. Both show
/// a pile of coins, the offer of 50 coins for a video, the video button and today's count out of seven.
/// </summary>
public static class CoinMenuScreen
{
    public const string Overlay = "CoinMenu";
    public const string Store = "StoreMenu";

    public static readonly Template OverlayTemplate = new(Overlay, () => Build(Overlay, ""));
    public static readonly Template StoreTemplate = new(Store, () => Build(Store, "MainMenu"));

    /// <summary>
    /// A non-empty backTo chooses the store layout and is also passed to the menu as BackTo;
    /// otherwise the overlay is built.
    /// </summary>
    private static GameObject Build(string name, string backTo)
    {
        var store = backTo.Length > 0;
        // The overlay's 15 keeps it under the CoinReceiveMenu notice, which uses 20.
        var root = Root(name, store ? 0 : 15);
        var menu = root.AddComponent<CoinMenu>();
        menu.BackTo = backTo;
        Transform card;
        if (store)
        {
            SetupKit.Title(root.transform, "CoinStore");
            // The player is already on the coin screen, so the counter is told not to open it.
            SetupKit.CoinCounter(root.transform, TopRight, new Vector2(-48f, -36f), opensCoinScreen: false);
            card = Box("Panel", root.transform, Middle, new Vector2(0f, -10f), new Vector2(640f, 400f), Panel, 28f).transform;
            SetupKit.BottomButtons(root.transform, menu.BtnBack);
        }
        else
        {
            card = QuestionScreens.Card(root.transform, new Vector2(640f, 540f));
            SetupKit.CoinCounter(card, TopRight, new Vector2(-20f, -20f), opensCoinScreen: false);
            Label("Title", card, Top, new Vector2(0f, -24f), new Vector2(360f, 56f), "Coins", 38, TextAnchor.MiddleCenter, ScreenArt.Gold);
            Button("BtnBack", card, Bottom, new Vector2(0f, 24f), new Vector2(200f, 56f), "Back", ButtonRed, menu.BtnBack, 26);
        }
        // Only the card is given to the motion; the store's title, counter and bottom buttons hang
        // from the root and stay out of it.
        UIMotion.Grow(card, curve: UIMotion.Settle());
        // The overlay's title sits inside the card, from 24 to 80 below its top, so the offer
        // starts at -80; the store's title is outside and -24 is enough.
        Offer(card, menu, store ? -24f : -80f);
        return root;
    }

    /// <summary>
    /// Places everything downwards from top, the negative offset from the card's upper edge. The
    /// last row ends 336 below it: 360 into the store's 400 high card, and 416 into the overlay's
    /// 540, where the back button takes up the lowest 80.
    /// </summary>
    private static void Offer(Transform card, CoinMenu menu, float top)
    {
        var pile = Group("CoinPile", card, Top, new Vector2(0f, top), new Vector2(220f, 110f));
        SetupKit.Coin(pile, Bottom, new Vector2(-56f, 0f), 70f);
        SetupKit.Coin(pile, Bottom, new Vector2(56f, 0f), 70f);
        // The raised middle coin reaches 26 + 84 = 110, the full height of the group, and is added
        // after the two it overlaps.
        SetupKit.Coin(pile, Bottom, new Vector2(0f, 26f), 84f);
        // The amount is a literal, repeated in CoinReceiveMenuScreen; change both together.
        MenuKit.Caption("Reward", card, Top, new Vector2(0f, top - 112f), new Vector2(300f, 60f), 48, TextAnchor.MiddleCenter, ScreenArt.Gold).text = "+50";
        Label("Offer", card, Top, new Vector2(0f, top - 168f), new Vector2(580f, 40f), "CoinVideoText", 24, TextAnchor.MiddleCenter, SoftWhite);
        // The button gets no wording of its own; the caption placed on it is kept in VideoText for
        // the menu.
        menu.VideoWatchBtn = Button("VideoWatchBtn", card, Top, new Vector2(0f, top - 218f), new Vector2(340f, 72f), "", ButtonGreen, () => menu.BtnCoinPack(0));
        menu.VideoText = SetupKit.Caption("VideoText", menu.VideoWatchBtn.transform, Middle, Vector2.Zero, new Vector2(330f, 64f), 28, TextAnchor.MiddleCenter);
        var today = Group("Today", card, Top, new Vector2(0f, top - 300f), new Vector2(340f, 36f), mirrored: true);
        // The label's 230 and the count's 100 leave a gap of 10 in the 340 wide row, and their
        // alignments draw the two texts together.
        Label("TodayLabel", today, Left, Vector2.Zero, new Vector2(230f, 36f), "VideosToday", 22, TextAnchor.MiddleRight, SoftWhite, mirrored: true);
        menu.VideosTodayText = SetupKit.Caption("TodayCount", today, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(100f, 36f), 24, TextAnchor.MiddleLeft, ScreenArt.Gold, mirrored: true);
    }
}
