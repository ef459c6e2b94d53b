using Golazo.Engine;

namespace Golazo.Data;

/// <summary>A team of the catalogue: names, squad, kit colours and flag.</summary>
public sealed class TeamData
{
    /// <summary>English team name, shown when the interface language is not Persian.</summary>
    public string? Name { get; init; }

    /// <summary>Persian team name in display order, shown when the language is Persian.</summary>
    public string? FarsiName { get; init; }

    /// <summary>Cup group, counted from 1: index / 4 + 1 in a list ordered by group.</summary>
    public int GroupNum { get; init; } = 1;

    /// <summary>The squad; entry 0 is the goalkeeper, entries 1 to 10 the outfield footballers.</summary>
    public PlayerData[]? Players { get; init; }

    /// <summary>Kept as a plain setting.</summary>
    public Texture2D[]? Outfit { get; init; }

    /// <summary>Kept as a plain setting.</summary>
    public Texture2D[]? KitIcons { get; init; }

    /// <summary>Entry 0 tints the shirt, entry 1 the shorts and socks of an outfield footballer.</summary>
    public Color[]? KitColors { get; init; }

    /// <summary>Flag shown wherever the team is shown in a screen.</summary>
    public Texture2D? FlagImage { get; init; }

    /// <summary>Kept as a plain setting.</summary>
    public TeamTypes TeamType { get; init; } = TeamTypes.Club;

    /// <summary>The name shown in the current language: Persian when the interface is Persian, English otherwise.</summary>
    public string? DisplayName =>
        string.Equals(Localization.CurrentLanguage, "FA", StringComparison.OrdinalIgnoreCase) ? FarsiName : Name;

    public override string ToString() => Name ?? "(unnamed team)";
}
