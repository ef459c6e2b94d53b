namespace Golazo.Engine;

/// <summary>Loads scenes by name.</summary>
public static class SceneManager
{
    /// <summary>Replaces the loaded scene with the named one at the end of this frame.</summary>
    public static void LoadScene(string name) => Runtime.Current.RequestScene(name);

    /// <summary>Prepares the named scene over a few frames; it activates once allowed.</summary>
    public static SceneLoad LoadSceneAsync(string name) => Runtime.Current.RequestSceneAsync(name);

    /// <summary>The name of the loaded scene, empty before the first.</summary>
    public static string activeSceneName => Runtime.Current.ActiveSceneName;
}
