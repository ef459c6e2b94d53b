namespace Golazo.Engine;

/// <summary>
/// The runtime's clocks and random generator at one moment: what a scene built then starts from, so that
/// a replay can build it again from the same point.
/// </summary>
public readonly record struct RuntimeMoment
{
    public int Seed { get; init; }
    public uint RandomX { get; init; }
    public uint RandomY { get; init; }
    public uint RandomZ { get; init; }
    public uint RandomW { get; init; }
    public double GameTime { get; init; }
    public double UnscaledTime { get; init; }
    public double FixedTime { get; init; }
    public double FixedAccumulator { get; init; }
    public float DeltaTime { get; init; }
    public float UnscaledDeltaTime { get; init; }
    public float TimeScale { get; init; }
    public int FrameCount { get; init; }
    public int FixedStepCount { get; init; }
    /// <summary>The world is asked to be held from the next frame on.</summary>
    public bool WorldHeld { get; init; }
}
