using Golazo.Data;

namespace Golazo.Content;

/// <summary>The loaded catalogue: every record array that a <see cref="GlobalContent"/> publishes.</summary>
public sealed class CatalogueSet
{
    public required TeamData[] Teams { get; init; }
    public required TeamData[] VeloranCupTeams { get; init; }
    public required BallData[] Balls { get; init; }
    public required CourtData[] Courts { get; init; }
    public required FloorData[] Floors { get; init; }
    public required CheatData[] Cheats { get; init; }

    /// <summary>Seat colour of each court's stands, in the order of <see cref="Courts"/>.</summary>
    public Golazo.Engine.Color[] CourtStands { get; init; } = [];

    private PlayerData[]? players;

    /// <summary>Every footballer of both team lists, in order.</summary>
    public PlayerData[] Players => players ??= Teams.Concat(VeloranCupTeams).SelectMany(t => t.Players ?? []).ToArray();
}
