namespace Golazo.Engine;

/// <summary>The runtime's clocks. Game time is scaled; unscaled time follows the host's frames.</summary>
internal sealed class TimeState
{
    public const float MaximumFrameTime = 1f / 3f;

    public double gameTime;
    public double unscaledTime;
    public double fixedTime;
    public float deltaTime;
    public float unscaledDeltaTime;
    public float timeScale = 1f;
    public float fixedDeltaTime = 0.02f;
    public int frameCount;
    public int fixedStepCount;
    public bool inFixedStep;
    public double fixedAccumulator;
    /// <summary>The world is held this frame (<see cref="WorldHold"/>): no game time passes.</summary>
    public bool held;

    /// <summary>Advances the clocks by one frame of the given real length.</summary>
    public void Advance(float realFrameTime)
    {
        frameCount++;
        unscaledDeltaTime = realFrameTime;
        unscaledTime += realFrameTime;
        deltaTime = held ? 0f : MathF.Min(realFrameTime, MaximumFrameTime) * timeScale;
        gameTime += deltaTime;
        fixedAccumulator += deltaTime;
    }
}
