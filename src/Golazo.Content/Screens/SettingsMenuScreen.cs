using System.Numerics;
using Golazo.Engine;
using Golazo.UI;
using static Golazo.Content.MatchKit;

namespace Golazo.Content;

/// <summary>
/// The "SettingsMenu" screen template: a slider for each volume with its name on the reading side, and the
/// way back. It opens over the main menu and over the pause menu.
/// </summary>
public static class SettingsMenuScreen
{
    public static readonly Template Template = new(SettingsMenu.Name, Build);

    private static GameObject Build()
    {
        var root = Root(SettingsMenu.Name, 40);
        Panel(Stretch("Dim", root.transform), new Color(0f, 0f, 0f, 0.55f), 0f);
        var menu = root.AddComponent<SettingsMenu>();
        var panel = RimmedPanel("Panel", root.transform, Centre, Vector2.Zero, new Vector2(660f, 460f), ScreenArt.Gold.WithAlpha(0.9f), 28f);
        UIMotion.Grow(panel.transform.parent!, 0.05f);
        var p = panel.transform;
        Localized("Title", p, Top, new Vector2(0f, -20f), new Vector2(600f, 56f), "Settings", 40, ScreenArt.Gold, TextAnchor.MiddleCenter);
        (string key, string name, Action changed)[] rows =
        [
            ("MasterVolume", "MasterSlider", menu.MasterChanged),
            ("EffectsVolume", "EffectsSlider", menu.EffectsChanged),
            ("CrowdVolume", "CrowdSlider", menu.CrowdChanged),
        ];
        var mirrored = new List<RectTransform>();
        var sliders = new Slider[rows.Length];
        for (var i = 0; i < rows.Length; i++)
        {
            var y = -118f - i * 70f;
            var label = Localized(rows[i].key + "Label", p, Top, new Vector2(-170f, y), new Vector2(240f, 44f), rows[i].key, 26, Color.white, TextAnchor.MiddleLeft);
            sliders[i] = Slider(rows[i].name, p, Top, new Vector2(110f, y - 13f), new Vector2(300f, 14f), rows[i].changed);
            mirrored.AddRange([label.GetComponent<RectTransform>()!, sliders[i].GetComponent<RectTransform>()!]);
        }
        (menu.MasterSlider, menu.EffectsSlider, menu.CrowdSlider) = (sliders[0], sliders[1], sliders[2]);
        var back = LabelledButton("BtnBack", p, Bottom, new Vector2(0f, 48f), new Vector2(300f, 60f), ButtonBlue, "Back", 28, menu.Back);
        menu.UIButtons = [back];
        root.AddComponent<ReadingSide>().Mirrored = [.. mirrored];
        return root;
    }
}
