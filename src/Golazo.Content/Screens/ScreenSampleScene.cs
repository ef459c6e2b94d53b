using Golazo.Engine;
using Golazo.UI;

namespace Golazo.Content;

/// <summary>A scene that shows one screen over a plain background: the interface camera, the menu control, an opener and the sounds.</summary>
public static class ScreenSampleScene
{
    public const string Name = "ScreenSample";

    public static void Build() => Build(SampleMenuScreen.Name);

    /// <summary>
    /// Builds the interface camera with the menu control under it, opening the named screen on start. Both
    /// stay at the origin, so the immediate-mode buttons' world positions are their screen places.
    /// </summary>
    public static MenuControl Build(string screen)
    {
        var cameraObject = new GameObject("InterfaceCamera") { tag = "MainCamera" };
        cameraObject.AddComponent<Camera>().backgroundColor = new Color(0.04f, 0.08f, 0.2f);
        var control = new GameObject("MenuControl", cameraObject.transform).AddComponent<MenuControl>();
        control.Menus = ScreenCatalog.All;
        control.gameObject.AddComponent<ScreenOpener>().Screen = screen;
        GameSounds.AddGallery();
        return control;
    }
}
