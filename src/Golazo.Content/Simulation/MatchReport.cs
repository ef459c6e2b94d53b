using Golazo.Match;

namespace Golazo.Content.Simulation;

/// <summary>How one simulated match went.</summary>
public sealed class MatchReport
{
    public required MatchSetup Setup { get; init; }
    public string Team1 { get; init; } = "";
    public string Team2 { get; init; } = "";
    /// <summary>Team1's and Team2's counters: the match's own, as its result screen shows them.</summary>
    public required TeamStatistics Home { get; init; }
    public required TeamStatistics Away { get; init; }
    public int HomePossessionPercent { get; set; } = 50;
    public int ThrowIns => Home.ThrowIns + Away.ThrowIns;
    public int GoalKicks => Home.GoalKicks + Away.GoalKicks;
    public int Corners => Home.Corners + Away.Corners;
    public bool ReachedEnd;
    /// <summary>Game seconds the match took, opening and restarts included.</summary>
    public float GameSeconds;
    public double WallSeconds;
    public int Frames;
    /// <summary>Bytes allocated on the match's thread per frame, the scene's loading included.</summary>
    public double BytesPerFrame;
    /// <summary>
    /// Bytes allocated per frame of play from <see cref="MatchRun.SteadyAfterSeconds"/> on until time runs out:
    /// the scene's loading, the kick-off and the final whistle's menus left out.
    /// </summary>
    public double SteadyBytesPerFrame;
    /// <summary>Error lines of the log.</summary>
    public List<string> Errors { get; } = [];
    /// <summary>Broken invariants, with the frame and game time at which each was seen (checked matches only).</summary>
    public List<string> Violations { get; } = [];
    /// <summary>All the frames' digests folded into one (checked matches only): equal for equal matches.</summary>
    public ulong Digest;
    /// <summary>The digest of every frame (checked matches only).</summary>
    public List<ulong> FrameDigests { get; } = [];
    /// <summary>The match's worst moments (checked matches only).</summary>
    public MatchTails Tails { get; } = new();

    public double MatchSecondsPerWallSecond => WallSeconds > 0 ? GameSeconds / WallSeconds : 0;

    /// <summary>The match ended normally: it reached its end and nothing went wrong on the way.</summary>
    public bool Sound => ReachedEnd && Errors.Count == 0 && Violations.Count == 0;
}
