using System.Numerics;
using Golazo.Engine;

namespace Golazo.Content;

/// <summary>
/// "Viewer": the footballer model on a patch of floodlit grass, playing each of its clips in turn at
/// the speed the game plays it, with the clip's name on screen; the arrow keys step through the clips.
/// </summary>
public static class ViewerScene
{
    public const string Name = "Viewer";

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    private static void Build()
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.AddComponent<Camera>().fieldOfView = 35f;
        camera.transform.position = new Vector3(-3.2f, 1.9f, 4.2f);
        camera.transform.LookAt(new Vector3(0f, 0.95f, 0f));

        var light = new GameObject("Floodlight").AddComponent<Light>();
        light.transform.rotation = Rotations.Euler(50f, 150f, 0f);
        light.color = new Color(1f, 0.97f, 0.9f);

        var grass = new GameObject("Grass").AddComponent<MeshRenderer>();
        grass.mesh = MeshBuilder.Plane(14f, 14f, 1, "ViewerGrass");
        grass.material = new Material("Grass", Color.white)
        {
            mainTexture = CatalogueLoader.Main.Floors[0].FloorTexture,
            mainTextureScale = new Vector2(0.5f, 0.5f),
        };

        var figure = new GameObject("Footballer");
        var parts = FootballerRig.Build(figure, new Color(0.85f, 0.1f, 0.12f), Color.white, new Color(0.85f, 0.1f, 0.12f));
        parts.number.text = "10";
        parts.leftGlove.gameObject.SetActive(false);
        parts.rightGlove.gameObject.SetActive(false);
        figure.AddComponent<ClipViewer>();
    }
}
