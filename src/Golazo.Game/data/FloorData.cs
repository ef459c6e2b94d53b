using Golazo.Engine;

namespace Golazo.Data;

/// <summary>A pitch surface of the catalogue.</summary>
public sealed class FloorData
{
    /// <summary>Kept as a plain setting.</summary>
    public string? Name { get; init; }

    /// <summary>Kept as a plain setting.</summary>
    public string? FarsiName { get; init; }

    /// <summary>Picture of the floor in the match options and the unlock screen.</summary>
    public Texture2D? Icon { get; init; }

    /// <summary>The grass pattern; the match scene carries its own floor objects, one per floor index.</summary>
    public Texture2D? FloorTexture { get; init; }

    /// <summary>Coins needed to unlock the floor.</summary>
    public int PriceInCoin { get; init; }

    /// <summary>Kept as a plain setting.</summary>
    public bool IsVideo { get; init; }

    public override string ToString() => Name ?? "(unnamed floor)";
}
