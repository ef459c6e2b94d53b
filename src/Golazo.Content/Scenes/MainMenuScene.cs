using System.Numerics;
using Golazo.Data;
using Golazo.Engine;
using Golazo.Match;
using Golazo.Services;
using Golazo.UI;

namespace Golazo.Content.Scenes;

/// <summary>
/// "MainMenu": the front end over a live backdrop. The first court's floodlit stadium, seven footballers
/// of the player's two chosen teams posing on the centre circle, and a camera that glides between four
/// viewpoints; the screens are laid over it, the main screen open from the start.
/// </summary>
internal static class MainMenuScene
{
    public const string Name = "MainMenu";

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    private static void Build()
    {
        new GameObject("StorageData").AddComponent<StorageData>();
        GlobalContentBuilder.Add();
        new GameObject("AdControl").AddComponent<AdControl>();
        StadiumBuilder.Build(0);
        var control = new GameObject("MainMenuControl").AddComponent<MainMenuControl>();
        control.Menus = ScreenCatalog.All;
        control.PlayerPoints = Points("MenuPlayerPoint", MenuBackdrop.Places);
        control.Team1PlayerPoints = control.PlayerPoints[..MainMenuControl.TeamPlayers];
        control.Team2PlayerPoints = control.PlayerPoints[MainMenuControl.TeamPlayers..(2 * MainMenuControl.TeamPlayers)];
        control.CameraPoints = Points("MenuCameraPoint", new Vector3[MenuBackdrop.Views.Length]);

        var camera = new GameObject("MainCamera") { tag = "MainCamera" };
        camera.AddComponent<Camera>().fieldOfView = 38f;
        control.CameraLerp = camera.AddComponent<CameraLerpMove>();
        control.gameObject.AddComponent<MenuBackdrop>();
        // Where the cup team screens would stand a footballer of the chosen team: beside the first display footballer.
        new GameObject("PlayerSpawnPoint1").transform.position = MenuBackdrop.Places[0] + new Vector3(1.2f, 0f, 0f);

        BuildInterface();
    }

    // The screens hang under an interface camera that stays at the origin, apart from the gliding backdrop camera.
    private static void BuildInterface()
    {
        var interfaceCamera = new GameObject("InterfaceCamera");
        interfaceCamera.AddComponent<Camera>().enabled = false;
        var menus = new GameObject("MenuControl", interfaceCamera.transform).AddComponent<MenuControl>();
        menus.Menus = ScreenCatalog.All;
        menus.gameObject.AddComponent<ScreenOpener>().Screen = MainMenuScreen.Name;
        GameSounds.AddGallery();
    }

    private static GameObject[] Points(string name, Vector3[] places)
    {
        var points = new GameObject[places.Length];
        for (var i = 0; i < places.Length; i++)
        {
            points[i] = new GameObject(name + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            points[i].transform.position = places[i];
        }
        return points;
    }
}
