using Golazo.Engine;

namespace Golazo.Data;

/// <summary>A cheat, known by its index: 0 makes heads half size, 1 double size.</summary>
public sealed class CheatData
{
    /// <summary>Kept as a plain setting.</summary>
    public string? Name;

    /// <summary>Kept as a plain setting.</summary>
    public string? FarsiName;

    /// <summary>Kept as a plain setting.</summary>
    public Texture2D? Icon;

    /// <summary>Kept as a plain setting.</summary>
    public int PriceInCoin;

    public override string ToString() => Name ?? "(unnamed cheat)";
}
