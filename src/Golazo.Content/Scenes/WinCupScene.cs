using System.Numerics;
using Golazo.Data;
using Golazo.Engine;
using Golazo.Match;
using Golazo.Players;
using Golazo.UI;

namespace Golazo.Content.Scenes;

/// <summary>
/// The cup celebration "WinCupScene1": the floodlit stadium with a stage on the centre spot, the trophy on its
/// plinth, the eleven champions jumping with joy in the winner's kit, confetti falling, the camera circling
/// overhead, and the winner's screen with its way back to the main menu.
/// </summary>
internal static class WinCupScene
{
    public const string Name = MatchEndMenu.CelebrationScene;
    public const int Figures = 11;

    private const float StepHeight = 0.3f;
    // The stage stands a little towards the camera from the centre spot it looks at, so the team sits below the title.
    private const float StageZ = -1.5f;

    private static readonly Color[] ConfettiColours =
        [ScreenArt.Gold, Color.white, new(0.3f, 0.75f, 0.4f), new(0.95f, 0.35f, 0.3f)];

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    // The saved data and the catalogue come first: the celebration and the screen read them when they start.
    private static void Build()
    {
        new GameObject("StorageData").AddComponent<StorageData>();
        GlobalContentBuilder.Add();
        GameSounds.AddGallery();
        StadiumBuilder.Build(0);
        Stage();
        TrophyModel.Build().transform.position = new Vector3(0f, StepHeight, StageZ - 1.7f);
        var control = new GameObject("CelebrateCupControl").AddComponent<CelebrateCupControl>();
        control.PlayerPrefab1 = FootballerModel.Template;
        control.Players = [.. Enumerable.Range(0, Figures).Select(Figure)];
        Confetti();
        var camera = new GameObject("MainCamera") { tag = "MainCamera" };
        camera.AddComponent<Camera>().fieldOfView = 28f;
        camera.AddComponent<CelebrateCamera>();
        var menus = new GameObject("MenuControl").AddComponent<MenuControl>();
        menus.Menus = ScreenCatalog.All;
        new GameObject("WinnerScreen").AddComponent<ScreenOpener>().Screen = CupRewardMenuScreen.Name;
    }

    // Two round steps on the centre spot: navy with a gold edge.
    private static void Stage()
    {
        for (var step = 0; step < 2; step++)
        {
            var radius = step == 0 ? 6.5f : 5f;
            var centreZ = StageZ + (step == 0 ? 0f : 1.4f);
            Disc("StageEdge", radius + 0.12f, StepHeight * (step + 1) - 0.02f, centreZ, ScreenArt.Gold);
            Disc("Stage", radius, StepHeight * (step + 1), centreZ, ScreenArt.Navy);
        }
    }

    private static void Disc(string name, float radius, float top, float z, Color colour)
    {
        var obj = new GameObject(name);
        obj.transform.position = new Vector3(0f, top * 0.5f, z);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.mesh = MeshBuilder.Cylinder(radius, top, 40, name);
        renderer.material = new Material(name, colour);
    }

    // Figure 0, the goalkeeper, stands in the middle of the back row; the front row has six, the back row five.
    private static CelebratePlayer Figure(int index)
    {
        var root = new GameObject("CelebratePlayer" + (index + 1));
        var parts = FootballerRig.Build(root, Color.white, Color.white, Color.white);
        parts.number.text = (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var back = index < 5;
        var slot = back ? (index + 2) % 5 : index - 5;
        var x = back ? -4f + 2f * slot : -5f + 2f * slot;
        root.transform.position = back ? new Vector3(x, 2f * StepHeight, StageZ + 2.2f) : new Vector3(x, StepHeight, StageZ + 0.2f);
        var figure = root.AddComponent<CelebratePlayer>();
        figure.BodyMesh = parts.body;
        figure.Gloves = [parts.leftGlove, parts.rightGlove];
        return figure;
    }

    // Four colours of paper drifting down over the stage for as long as the scene lasts.
    private static void Confetti()
    {
        foreach (var colour in ConfettiColours)
        {
            var obj = new GameObject("Confetti");
            obj.transform.position = new Vector3(0f, 14f, 0f);
            var p = obj.AddComponent<ParticleSystem>();
            (p.shape, p.shapeRadius, p.startSpeed, p.startLifetime) = (ParticleShape.Sphere, 9f, 0.7f, 9f);
            (p.startSize, p.startColor, p.emissionRate, p.gravityModifier) = (0.25f, colour, 30f, 0.05f);
            p.endColorOverLife = Color.white.WithAlpha(0.6f);
        }
    }
}
