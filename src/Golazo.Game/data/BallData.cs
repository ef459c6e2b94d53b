using Golazo.Engine;

namespace Golazo.Data;

/// <summary>A ball of the catalogue.</summary>
public sealed class BallData
{
    /// <summary>Kept as a plain setting.</summary>
    public string? Name;

    /// <summary>Kept as a plain setting.</summary>
    public string? FarsiName;

    /// <summary>Picture of the ball in the match options and the unlock screen.</summary>
    public Texture2D? Icon;

    /// <summary>Coins needed to unlock the ball.</summary>
    public int PriceInCoin;

    /// <summary>Kept as a plain setting.</summary>
    public bool IsVideo;

    /// <summary>The match ball: one copy is made when a match starts.</summary>
    public Template? ObjPrefab;

    public override string ToString() => Name ?? "(unnamed ball)";
}
