using System.Numerics;
using Golazo.Engine;
using Golazo.UI;

namespace Golazo.Content;

/// <summary>
/// The "ExteraTimeMenu" screen template: "30 more seconds?" over the paused match, with the video's promise
/// on the touch platform, a gold button to play on and a quiet one to end the match.
/// </summary>
public static class ExteraTimeMenuScreen
{
    public const string Name = "ExteraTimeMenu";

    public static readonly Template Template = new(Name, Build);

    private static GameObject Build()
    {
        var touch = Application.platform == PlatformKind.Touch;
        var root = ScreenKit.Root(Name, dimmed: true);
        var centre = new Vector2(0.5f, 0.5f);
        var panel = ScreenKit.Panel(root.transform, "Panel", centre, new Vector2(0f, 10f), new Vector2(660f, 340f));
        var top = new Vector2(0.5f, 1f);
        ScreenKit.Label(panel, "Clock", null, 30, TextAnchor.MiddleCenter, top, new Vector2(0f, -34f), new Vector2(200f, 40f), ScreenArt.Gold).text = "+30\"";
        ScreenKit.Label(panel, "Title", "ExtraTime", 50, TextAnchor.MiddleCenter, top, new Vector2(0f, -92f), new Vector2(600f, 70f));
        if (touch)
        {
            ScreenKit.Label(panel, "Hint", "ExtraTimeText", 24, TextAnchor.MiddleCenter, centre, new Vector2(0f, -6f), new Vector2(600f, 40f),
                new Color(0.86f, 0.9f, 1f));
        }
        var bottom = new Vector2(0.5f, 0f);
        var yes = ScreenKit.Button(panel, "BtnYes", touch ? "WatchVideo" : "Yes", new Color(0.86f, 0.62f, 0.12f), bottom, new Vector2(-140f, 40f), new Vector2(250f, 66f));
        var no = ScreenKit.Button(panel, "BtnNo", "No", ScreenKit.Quiet, bottom, new Vector2(140f, 40f), new Vector2(250f, 66f));
        var menu = root.AddComponent<ExteraTimeMenu>();
        yes.onClick = menu.Yes;
        no.onClick = menu.No;
        return root;
    }
}
