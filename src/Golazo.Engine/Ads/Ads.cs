namespace Golazo.Engine;

/// <summary>The advertising service of the current runtime: the one installed, else the game's own house ads.</summary>
public static class Ads
{
    public static IAdService service
    {
        get
        {
            var runtime = Runtime.Current;
            var installed = runtime.FindService<IAdService>();
            if (installed is not null)
                return installed;
            var house = runtime.Service<HouseAds>();
            runtime.AddSystem(house);
            return house;
        }
    }
}
