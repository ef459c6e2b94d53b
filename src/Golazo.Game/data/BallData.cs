using Golazo.Engine;

namespace Golazo.Data;

/// <summary>A ball of the catalogue.</summary>
public sealed class BallData
{
    /// <summary>Kept as a plain setting.</summary>
    public string? Name { get; init; }

    /// <summary>Kept as a plain setting.</summary>
    public string? FarsiName { get; init; }

    /// <summary>Picture of the ball in the match options and the unlock screen.</summary>
    public Texture2D? Icon { get; init; }

    /// <summary>Coins needed to unlock the ball.</summary>
    public int PriceInCoin { get; init; }

    /// <summary>Kept as a plain setting.</summary>
    public bool IsVideo { get; init; }

    /// <summary>The match ball: one copy is made when a match starts.</summary>
    public Template? ObjPrefab { get; init; }

    public override string ToString() => Name ?? "(unnamed ball)";
}
