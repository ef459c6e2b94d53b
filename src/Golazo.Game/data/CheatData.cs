using Golazo.Engine;

namespace Golazo.Data;

/// <summary>A cheat, known by its index: 0 makes heads half size, 1 double size.</summary>
public sealed class CheatData
{
    /// <summary>Kept as a plain setting.</summary>
    public string? Name { get; init; }

    /// <summary>Kept as a plain setting.</summary>
    public string? FarsiName { get; init; }

    /// <summary>Kept as a plain setting.</summary>
    public Texture2D? Icon { get; init; }

    /// <summary>Kept as a plain setting.</summary>
    public int PriceInCoin { get; init; }

    public override string ToString() => Name ?? "(unnamed cheat)";
}
