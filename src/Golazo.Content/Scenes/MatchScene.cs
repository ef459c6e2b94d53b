using System.Numerics;
using Golazo.Data;
using Golazo.Engine;
using Golazo.Match;
using Golazo.Services;
using Golazo.UI;

namespace Golazo.Content.Scenes;

/// <summary>
/// A court's match scene: the stadium with its goals, the match controller with its team and marker
/// templates, the camera with its fly-over points, the fade overlay, the match screens, the saved data
/// and the catalogue.
/// </summary>
internal static class MatchScene
{
    // Objects that others read when they start (the saved data, the catalogue) come first.
    public static void Build()
    {
        new GameObject("StorageData").AddComponent<StorageData>();
        BuildCatalogue();
        new GameObject("SoundGallery").AddComponent<SoundGallery>();
        BuildCourt();
        BuildCamera();
        new GameObject("FadeSystem").AddComponent<FadeSystem>();
        BuildMenus();
        var control = new GameObject("GameControl").AddComponent<GameControl>();
        control.TeamPrefab1 = new Template("Team", () =>
        {
            var team = new GameObject("Team");
            team.AddComponent<TeamControl>();
            return team;
        });
        control.LandPointPrefab = new Template("LandPoint", () => new GameObject("LandPoint"));
    }

    private static void BuildCatalogue()
    {
        var content = new GameObject("GlobalContent").AddComponent<GlobalContent>();
        PendingContent.Catalogue(content);
    }

    private static void BuildCourt()
    {
        PendingContent.Court();
    }

    private static void BuildCamera()
    {
        var camera = new GameObject("MainCamera");
        camera.AddComponent<Camera>();
        camera.AddComponent<CameraControl>();
        AddCameraPoint("CameraPoint1", new Vector3(-40f, 12f, -45f), new Vector3(0f, 0f, 0f), 50f);
        AddCameraPoint("CameraPoint2", new Vector3(0f, 38f, -32f), new Vector3(0f, 0f, 0f), 40f);
    }

    private static void AddCameraPoint(string name, Vector3 position, Vector3 lookAt, float fieldOfView)
    {
        var point = new GameObject(name);
        point.transform.position = position;
        point.transform.LookAt(lookAt);
        var camera = point.AddComponent<Camera>();
        camera.fieldOfView = fieldOfView;
        camera.enabled = false;
    }

    private static void BuildMenus()
    {
        var menus = new GameObject("MenuControl").AddComponent<MenuControl>();
        menus.Menus = ScreenCatalog.All;
    }
}
