using System.Numerics;
using Golazo.Engine;
using Golazo.UI;
using static Golazo.Content.MatchKit;

namespace Golazo.Content;

/// <summary>
/// The two match pop-ups: a navy band across the screen with gold rules and one big word, growing in when
/// it opens. Both carry <see cref="PopUpUI_Goal"/>, which closes them after two seconds.
/// </summary>
internal static class PopUpScreen
{
    public static Template Of(string name, string key, Color word, int size) => new(name, () =>
    {
        var root = Root(name, 20);
        var band = Panel("Band", root.transform, new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(2600f, 150f), PanelFill.WithAlpha(0.94f), 0f);
        band.gameObject.AddComponent<PopIn>();
        Panel("RuleTop", band.transform, Top, Vector2.Zero, new Vector2(2600f, 4f), ScreenArt.Gold, 0f);
        Panel("RuleBottom", band.transform, Bottom, Vector2.Zero, new Vector2(2600f, 4f), ScreenArt.Gold, 0f);
        Localized("Word", band.transform, Centre, Vector2.Zero, new Vector2(900f, 140f), key, size, word, TextAnchor.MiddleCenter);
        root.AddComponent<PopUpUI_Goal>();
        return root;
    });
}
