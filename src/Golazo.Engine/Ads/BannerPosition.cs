namespace Golazo.Engine;

/// <summary>Where a banner is shown.</summary>
public enum BannerPosition
{
    /// <summary>The service's own choice.</summary>
    Default,

    /// <summary>At the top edge, horizontally centred.</summary>
    TopCenter,
}
