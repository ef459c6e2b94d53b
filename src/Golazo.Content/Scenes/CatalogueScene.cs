/*
 * Registers the catalogue scene's builder under its name; the builder makes a camera and the
 * shared content, then a page showing that content's two team lists.
 */
using Golazo.Engine;

namespace Golazo.Content;

/// <summary>"Catalogue": a page of every team's flag with its English and Persian name.</summary>
public static class CatalogueScene
{
    public const string Name = "Catalogue";

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    private static void Build()
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.AddComponent<Camera>();
        var content = GlobalContentBuilder.Add();
        // The page can be filled after AddComponent because it reads these fields only in OnGUI.
        var page = new GameObject("CataloguePage").AddComponent<CataloguePage>();
        page.Teams = content.Teams;
        page.VeloranCupTeams = content.VeloranCupTeams;
        page.WorldHeadingFarsi = PersianText.ToDisplay("جام جهانی");
        page.VeloranHeadingFarsi = PersianText.ToDisplay("جام ولوران");
    }
}
