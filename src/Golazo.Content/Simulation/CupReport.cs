namespace Golazo.Content.Simulation;

/// <summary>How one simulated cup went for the player's team.</summary>
public sealed class CupReport
{
    public required CupKind Cup { get; init; }
    public int Seed { get; init; }
    public int Team { get; init; }
    /// <summary>Each match played: the level before it, the opponent and the score.</summary>
    public List<(int level, int opponent, int goals, int against)> Matches { get; } = [];
    public bool Won;
    public bool ReachedCelebration;
    /// <summary>The tournament came to an end, won or lost, rather than being given up.</summary>
    public bool Finished;
    public List<string> Errors { get; } = [];
    /// <summary>Saved keys found inconsistent after a match, with the match they followed.</summary>
    public List<string> Violations { get; } = [];
    /// <summary>Bytes allocated in play over the cup's matches, and the frames they came in (see <see cref="SteadyAllocation"/>).</summary>
    public long SteadyBytes;
    public int SteadyFrames;

    public double SteadyBytesPerFrame => SteadyBytes / (double)Math.Max(1, SteadyFrames);

    public bool Sound => Finished && Errors.Count == 0 && Violations.Count == 0 && (!Won || ReachedCelebration);

    public string Line() =>
        $"{Cup.Prefix} seed {Seed} team {Team}: " +
        string.Join(", ", Matches.Select(m => $"L{m.level} v {m.opponent} {m.goals}-{m.against}")) +
        (Won ? " — cup won" : " — out") + (Sound ? "" : " — NOT SOUND");
}
