using Golazo.Data;
using Golazo.Engine;
using Golazo.Match;
using Golazo.Services;
using Golazo.UI;

namespace Golazo.Content.Scenes;

/// <summary>
/// A court's match scene: the stadium with its goals, the match controller with its team, marker and goal
/// replay templates, the camera with its fly-over points, the fade overlay, the match screens, the saved data
/// and the catalogue.
/// </summary>
internal static class MatchScene
{
    // Objects that others read when they start (the saved data, the catalogue) come first.
    public static void Build(int courtIndex)
    {
        new GameObject("StorageData").AddComponent<StorageData>();
        GlobalContentBuilder.Add();
        GameSounds.AddGallery();
        StadiumBuilder.Build(courtIndex);
        BuildCamera();
        new GameObject("FadeSystem").AddComponent<FadeSystem>();
        BuildMenus();
        new GameObject("AdControl").AddComponent<AdControl>();
        var control = new GameObject("GameControl").AddComponent<GameControl>();
        control.TeamPrefab1 = new Template("Team", () =>
        {
            var team = new GameObject("Team");
            team.AddComponent<TeamControl>();
            return team;
        });
        control.LandPointPrefab = LandPointModel.Template;
        control.GoalReplayPrefab = new Template("GoalReplay", () =>
        {
            var replay = new GameObject("GoalReplay");
            replay.AddComponent<GoalReplay>();
            return replay;
        });
    }

    private static void BuildCamera()
    {
        var camera = new GameObject("MainCamera") { tag = "MainCamera" };
        camera.AddComponent<Camera>();
        camera.AddComponent<CameraControl>();
    }

    // The screens hang under the interface camera, whose rays find the on-screen control's touch areas.
    // It is not the drawn camera, and stands far below the pitch so that nothing of the stadium is near its rays.
    private static void BuildMenus()
    {
        var camera = new GameObject("InterfaceCamera");
        camera.transform.position = new System.Numerics.Vector3(0f, -500f, 0f);
        camera.AddComponent<Camera>();
        var menus = new GameObject("MenuControl", camera.transform).AddComponent<MenuControl>();
        menus.Menus = ScreenCatalog.All;
    }
}
