/*
 * Builds a small notice card whose OK button calls Yes on the CoinReceiveMenu added to its root.
 * The menu is added before the button because the button binds to its method.
 */
using System.Numerics;
using Golazo.Engine;
using Golazo.Setup;
using static Golazo.Content.MenuKit;

namespace Golazo.Content;

/// <summary>The "CoinReceiveMenu" notice over the coin screen: a coin, "+50", the message and OK.</summary>
public static class CoinReceiveMenuScreen
{
    public const string Name = "CoinReceiveMenu";

    public static readonly Template Template = new(Name, Build);

    private static GameObject Build()
    {
        // 20 is above the coin overlay's 15, so the notice shows on top of it.
        var root = Root(Name, sortingOrder: 20);
        var menu = root.AddComponent<CoinReceiveMenu>();
        var card = QuestionScreens.Card(root.transform, new Vector2(520f, 320f));
        UIMotion.Grow(card, curve: UIMotion.Settle());
        SetupKit.Coin(card, Top, new Vector2(0f, -24f), 80f);
        // Fixed text, not worked out from the coins granted; CoinMenuScreen shows the same
        // literal.
        MenuKit.Caption("Reward", card, Top, new Vector2(0f, -110f), new Vector2(300f, 56f), 44, TextAnchor.MiddleCenter, ScreenArt.Gold).text = "+50";
        Label("Message", card, Top, new Vector2(0f, -168f), new Vector2(480f, 40f), "CoinsReceived", 26, TextAnchor.MiddleCenter);
        Button("Yes", card, Bottom, new Vector2(0f, 26f), new Vector2(220f, 64f), "OK", ButtonGreen, menu.Yes, 28);
        return root;
    }
}
