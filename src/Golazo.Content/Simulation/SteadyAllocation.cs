using Golazo.Match;

namespace Golazo.Content.Simulation;

/// <summary>
/// Counts the bytes a match allocates on its thread in play: from <see cref="MatchRun.SteadyAfterSeconds"/> on
/// until time runs out, the scene's loading, the kick-off and the final whistle's menus left out. Told of each
/// frame by its number from the match's first frame (0).
/// </summary>
internal sealed class SteadyAllocation(float frameTime)
{
    private readonly int from = (int)(MatchRun.SteadyAfterSeconds / frameTime);
    private long start, end;

    /// <summary>Frames counted so far.</summary>
    public int Frames { get; private set; }

    /// <summary>Bytes allocated in the frames counted so far.</summary>
    public long Bytes => end - start;

    public double PerFrame => Bytes / (double)Math.Max(1, Frames);

    public void BeforeFrame(int frame)
    {
        if (frame == from)
            start = GC.GetAllocatedBytesForCurrentThread();
    }

    public void AfterFrame(int frame, GameControl game)
    {
        if (frame >= from && game.MatchTime > 0f && game.GameState != GameStates.End && !game.Pause)
            (end, Frames) = (GC.GetAllocatedBytesForCurrentThread(), frame + 1 - from);
    }
}
