using Golazo.Engine;

namespace Golazo.Content;

/// <summary>
/// Paints (or reads from the art cache) the pictures of the scenes after the splash on a background
/// thread, once the first frame is up, so that the main menu and its screens find them ready. Only a game
/// that keeps an art cache does it; elsewhere pictures are painted when first drawn.
/// </summary>
public sealed class ArtWarmUp : Behaviour
{
    private static int painting;
    private bool firstFrameDrawn;

    protected internal override void Update()
    {
        if (!firstFrameDrawn)
        {
            firstFrameDrawn = true;
            return;
        }
        enabled = false;
        if (ArtCache.Game.Folder is not null && Interlocked.Exchange(ref painting, 1) == 0)
            Task.Run(PaintAll);
    }

    // In the order they are wanted: the splash's second picture, the main menu's, the set-up screens', the match's.
    private static void PaintAll()
    {
        foreach (var texture in Wanted())
            _ = texture.pixels;
    }

    private static IEnumerable<Texture2D> Wanted()
    {
        yield return SplashArt.Stadium.Value;
        yield return SplashArt.TitleLogo.Value;
        var catalogue = CatalogueLoader.Main;
        var pictures = catalogue.Teams.Concat(catalogue.VeloranCupTeams).Select(t => t.FlagImage)
            .Concat(catalogue.Players.Select(p => p.PlayerImage))
            .Concat(catalogue.Balls.Select(b => b.Icon));
        foreach (var sheet in pictures.OfType<Texture2D>().Select(p => p.atlas ?? p).Distinct())
            yield return sheet;
        yield return SplashArt.StadiumPlain.Value;
        yield return SplashArt.Tactics.Value;
        foreach (var floor in catalogue.Floors)
        {
            if (floor.FloorTexture is { } grass)
                yield return grass;
        }
    }
}
