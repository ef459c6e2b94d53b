namespace Golazo.Engine;

/// <summary>A scene loading in the background; it activates at the end of a frame once allowed.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string sceneName) => this.sceneName = sceneName;

    public string sceneName { get; }

    /// <summary>From 0 to 1; holds at 0.9 while activation is held back.</summary>
    public float progress { get; internal set; }

    /// <summary>While false, the finished load waits at 0.9.</summary>
    public bool allowSceneActivation { get; set; } = true;

    public bool isDone { get; internal set; }
}
