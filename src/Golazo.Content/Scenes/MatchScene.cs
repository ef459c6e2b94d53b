using System.Numerics;
using Golazo.Data;
using Golazo.Engine;
using Golazo.Match;
using Golazo.Players;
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
        RegisterPlainBall();
        new GameObject("StorageData").AddComponent<StorageData>();
        GlobalContentBuilder.Add();
        GameSounds.AddGallery();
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

    // A plain pitch until the stadium arrives: the court, its two goal boxes and the footballer factory.
    private static void BuildCourt()
    {
        var court = new GameObject("Court").AddComponent<Court>();
        court.GoalTrigger1 = AddGoal("Goal1", -1f, court.FieldSize);
        court.GoalTrigger2 = AddGoal("Goal2", 1f, court.FieldSize);
        var creator = new GameObject("PlayerCreator").AddComponent<PlayerCreator>();
        creator.PlayerPrefab1 = new Template("Player", () =>
        {
            var player = new GameObject("Player");
            player.AddComponent<Player>();
            return player;
        });
        creator.ReferyPrefab1 = new Template("Refery", () =>
        {
            var refery = new GameObject("Refery");
            refery.AddComponent<Refery>();
            return refery;
        });
    }

    // The catalogue's balls dress the model template "Ball"; until the ball model arrives it is a plain ball.
    private static void RegisterPlainBall()
    {
        if (ContentTemplates.Contains("Ball"))
            return;
        ContentTemplates.Register(new Template("Ball", () =>
        {
            var ball = new GameObject("Ball");
            ball.AddComponent<Ball>();
            return ball;
        }));
    }

    // The box covers the goal mouth and reaches the end line, so a ball between the posts is in it first.
    private static Goal AddGoal(string name, float side, Vector3 fieldSize)
    {
        var goal = new GameObject(name).AddComponent<Goal>();
        goal.bound = new Bounds(new Vector3(side * (fieldSize.X + 1f), 1.2f, 0f), new Vector3(2f, 2.4f, 7.3f));
        return goal;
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
