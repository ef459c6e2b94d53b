using Golazo.Players;

namespace Golazo.Content.Simulation;

/// <summary>What one simulated match is played with: the seed and the friendly's choices, as the saved game holds them.</summary>
public sealed record MatchSetup
{
    public int Seed { get; init; } = 1;
    public int Team1ID { get; init; }
    public int Team2ID { get; init; } = 1;
    /// <summary>Match length in minutes, both halves together.</summary>
    public int Minutes { get; init; } = 3;
    public int BallID { get; init; }
    public int CourtID { get; init; }
    public int FloorID { get; init; }
    /// <summary>How well the computer plays Team1; Team2 always plays at normal.</summary>
    public Difficulty Team1Difficulty { get; init; }
    /// <summary>Check the match's invariants after every frame and keep the digest of every frame.</summary>
    public bool Checked { get; init; }
    /// <summary>Also work out what only shows (the shadows, the interface), as under a window; the match plays the same.</summary>
    public bool Watched { get; init; }

    /// <summary>
    /// The same choices made playable, as the quick match makes a first run's: indices outside the
    /// catalogue become 0, a match of no length lasts 3 minutes, a team never plays itself.
    /// </summary>
    public MatchSetup Playable()
    {
        var catalogue = CatalogueLoader.Main;
        static int Within(int value, int count) => value >= 0 && value < count ? value : 0;
        var team1 = Within(Team1ID, catalogue.Teams.Length);
        var team2 = Within(Team2ID, catalogue.Teams.Length);
        return this with
        {
            Team1ID = team1,
            Team2ID = team2 == team1 ? (team1 + 1) % catalogue.Teams.Length : team2,
            BallID = Within(BallID, catalogue.Balls.Length),
            CourtID = Within(CourtID, catalogue.Courts.Length),
            FloorID = Within(FloorID, catalogue.Floors.Length),
            Minutes = Minutes > 0 ? Minutes : 3,
        };
    }
}
