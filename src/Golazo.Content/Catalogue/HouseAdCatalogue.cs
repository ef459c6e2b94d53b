/*
 * Builds the advertisements for the HouseAds service; Install takes them from the main catalogue
 * and so loads it if nothing has yet. Texts are functions that read the current language when
 * called, while the pictures, ball and court are settled when Creatives runs.
 */
using Golazo.Data;
using Golazo.Engine;

namespace Golazo.Content;

/// <summary>What the house advertisements show: the game's own cups, a ball from the store and a stadium.</summary>
public static class HouseAdCatalogue
{
    private static readonly Lazy<Texture2D> Trophy = new(() => TexturePainter.Deferred(TrophyPainter.Trophy("HouseAdTrophy")));

    /// <summary>Gives the runtime's house service its advertisements, from the main catalogue.</summary>
    public static void Install(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Service<HouseAds>().Creatives = Creatives(CatalogueLoader.Main);
    }

    public static HouseAdCreative[] Creatives(CatalogueSet set)
    {
        ArgumentNullException.ThrowIfNull(set);
        // The last ball and court are advertised, so appending to either list changes the
        // advertisement. An empty list would throw here, but the catalogue rules demand at least
        // six balls and two courts.
        var ball = set.Balls[^1];
        var court = set.Courts[^1];
        return
        [
            new(() => Localization.GetText("VeloranCup"), () => Localization.GetText("AdCupLine"), Trophy.Value, ScreenArt.Gold),
            new(() => Named(ball.Name, ball.FarsiName), () => Localization.GetText("AdBallLine"), ball.Icon, ScreenArt.Grass),
            new(() => Localization.GetText("WorldCup"), () => Localization.GetText("AdCupLine"), Trophy.Value, ScreenArt.Gold),
            new(() => Named(court.Name, court.FarsiName), () => Localization.GetText("AdCourtLine"), court.BigImage ?? court.Icon, ScreenArt.Grass),
        ];
    }

    private static string Named(string? english, string? persian) =>
        (Localization.CurrentLanguage == GameLanguages.Persian ? persian : english) ?? "";
}
