using Golazo.Engine;

namespace Golazo.Data;

/// <summary>A court (stadium) of the catalogue and the match scene that plays in it.</summary>
public sealed class CourtData
{
    /// <summary>Kept as a plain setting.</summary>
    public string? Name { get; init; }

    /// <summary>Kept as a plain setting.</summary>
    public string? FarsiName { get; init; }

    /// <summary>Coins asked for the court in the unlock screen.</summary>
    public int PriceInCoin { get; init; }

    /// <summary>Kept as a plain setting.</summary>
    public bool IsVideo { get; init; }

    /// <summary>Picture of the court in the unlock screen.</summary>
    public Texture2D? Icon { get; init; }

    /// <summary>Kept as a plain setting.</summary>
    public Texture2D? BigImage { get; init; }

    /// <summary>Number of line-up slots the line-up screen offers for this court, at most 4.</summary>
    public int PlayerNumber { get; init; } = 2;

    /// <summary>Name of the match scene loaded for this court.</summary>
    public string SceneName { get; init; } = "";

    public override string ToString() => Name ?? SceneName;
}
