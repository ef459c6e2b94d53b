/*
 * Builds the notice that ends a cup run: a veiled root, a panel near the middle with a red band
 * and two lines of text, and one green button to the main menu. CupEliminateMenu on the root
 * handles the click; nothing else here reacts to input.
 */
using System.Numerics;
using Golazo.Engine;
using Golazo.UI;

namespace Golazo.Content;

/// <summary>The "CupEliminateMenu" screen template: the notice that the cup run is over and the way back to the main menu.</summary>
public static class CupEliminateMenuScreen
{
    public const string Name = "CupEliminateMenu";

    public static readonly Template Template = new(Name, Build);

    private static GameObject Build()
    {
        var root = ScreenKit.Root(Name, veiled: true);
        var panel = ScreenKit.Panel(root.transform, "Panel", MenuKit.Middle, new Vector2(0f, 20f), new Vector2(640f, 330f));
        MenuKit.Box("Band", panel, MenuKit.Top, new Vector2(0f, -26f), new Vector2(220f, 8f), MenuKit.ButtonRed, 4f);
        MenuKit.Label("Title", panel, MenuKit.Top, new Vector2(0f, -80f), new Vector2(580f, 76f), "Eliminated", 54, TextAnchor.MiddleCenter);
        MenuKit.Label("Notice", panel, MenuKit.Middle, new Vector2(0f, -8f), new Vector2(580f, 60f), "EliminatedText", 28, TextAnchor.MiddleCenter, ScreenKit.Hint);
        // Added before the button because the button takes menu.BtnExit as its click handler while
        // it is being built.
        var menu = root.AddComponent<CupEliminateMenu>();
        MenuKit.Button("BtnExit", panel, MenuKit.Bottom, new Vector2(0f, 36f), new Vector2(300f, 66f), "MainMenu", MenuKit.ButtonGreen, menu.BtnExit, 30);
        return root;
    }
}
