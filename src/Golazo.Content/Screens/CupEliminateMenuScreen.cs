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
        var root = ScreenKit.Root(Name, dimmed: true);
        var centre = new Vector2(0.5f, 0.5f);
        var panel = ScreenKit.Panel(root.transform, "Panel", centre, new Vector2(0f, 20f), new Vector2(640f, 330f));
        var band = new GameObject("Band", panel).AddComponent<Image>();
        band.gameObject.AddComponent<RectTransform>().Place(new Vector2(0.5f, 1f), new Vector2(0f, -26f), new Vector2(220f, 8f));
        (band.color, band.cornerRadius) = (ScreenKit.Alarm, 4f);
        ScreenKit.Label(panel, "Title", "Eliminated", 54, TextAnchor.MiddleCenter, new Vector2(0.5f, 1f), new Vector2(0f, -80f), new Vector2(580f, 76f));
        ScreenKit.Label(panel, "Notice", "EliminatedText", 28, TextAnchor.MiddleCenter, centre, new Vector2(0f, -8f), new Vector2(580f, 60f),
            new Color(0.86f, 0.9f, 1f));
        var exit = ScreenKit.Button(panel, "BtnExit", "MainMenu", ScreenArt.Grass, new Vector2(0.5f, 0f), new Vector2(0f, 36f), new Vector2(300f, 66f));
        var menu = root.AddComponent<CupEliminateMenu>();
        exit.onClick = menu.BtnExit;
        return root;
    }
}
