namespace Golazo.Engine;

public sealed partial class Runtime
{
    /// <summary>Sees each frame before it runs (a recorder or a replay); null runs frames as the host reads them.</summary>
    public IFrameFeed? FrameFeed { get; set; }

    /// <summary>Raised with a scene's name when it is about to be built, once the scene before it is gone.</summary>
    public event Action<string>? SceneBuilding;

    public RuntimeMoment CaptureMoment()
    {
        var (x, y, z, w) = random.State;
        return new RuntimeMoment
        {
            Seed = random.seed,
            RandomX = x,
            RandomY = y,
            RandomZ = z,
            RandomW = w,
            GameTime = time.gameTime,
            UnscaledTime = time.unscaledTime,
            FixedTime = time.fixedTime,
            FixedAccumulator = time.fixedAccumulator,
            DeltaTime = time.deltaTime,
            UnscaledDeltaTime = time.unscaledDeltaTime,
            TimeScale = time.timeScale,
            FrameCount = time.frameCount,
            FixedStepCount = time.fixedStepCount,
            WorldHeld = holdWanted,
        };
    }

    /// <summary>Puts the clocks and the random generator back to a captured moment.</summary>
    public void RestoreMoment(RuntimeMoment moment)
    {
        random.Restore(moment.Seed, (moment.RandomX, moment.RandomY, moment.RandomZ, moment.RandomW));
        time.gameTime = moment.GameTime;
        time.unscaledTime = moment.UnscaledTime;
        time.fixedTime = moment.FixedTime;
        time.fixedAccumulator = moment.FixedAccumulator;
        time.deltaTime = moment.DeltaTime;
        time.unscaledDeltaTime = moment.UnscaledDeltaTime;
        time.timeScale = moment.TimeScale;
        time.frameCount = moment.FrameCount;
        time.fixedStepCount = moment.FixedStepCount;
        holdWanted = moment.WorldHeld;
    }

    private void AnnounceBuilding(string name) => SceneBuilding?.Invoke(name);
}
