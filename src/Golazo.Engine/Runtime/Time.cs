namespace Golazo.Engine;

/// <summary>Game time, frame time and the time scale of the running game.</summary>
public static class Time
{
    private static TimeState state => Runtime.Current.time;

    /// <summary>Scaled game seconds since the runtime started.</summary>
    public static float time => (float)(state.inFixedStep ? state.fixedTime : state.gameTime);

    /// <summary>Scaled, clamped seconds of this frame; the fixed step inside FixedUpdate.</summary>
    public static float deltaTime => state.inFixedStep ? state.fixedDeltaTime : state.deltaTime;

    public static float unscaledTime => (float)state.unscaledTime;
    public static float unscaledDeltaTime => state.unscaledDeltaTime;
    public static float fixedTime => (float)state.fixedTime;
    public static float fixedDeltaTime => state.fixedDeltaTime;
    public static int frameCount => state.frameCount;

    /// <summary>0 stops everything game-timed; 1 is normal speed.</summary>
    public static float timeScale
    {
        get => state.timeScale;
        set => state.timeScale = value < 0f ? 0f : value;
    }
}
