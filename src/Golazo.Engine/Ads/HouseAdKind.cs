namespace Golazo.Engine;

/// <summary>The two full-screen cards of the house service.</summary>
public enum HouseAdKind
{
    Interstitial,
    RewardedVideo,
}
