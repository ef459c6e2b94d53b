namespace Golazo.Engine;

public sealed partial class Runtime
{
    // Frames a background load takes to reach 0.9, so that loading screens can show their progress.
    private const int BackgroundLoadFrames = 12;

    private SceneLoad? pendingLoad;
    private int pendingLoadFrames;

    public string ActiveSceneName { get; private set; } = "";

    /// <summary>Unloads the current scene and builds the named one now.</summary>
    public void LoadSceneNow(string name)
    {
        MakeCurrent();
        var build = Scenes.Get(name);
        UnloadScene();
        ActiveSceneName = name;
        AnnounceBuilding(name);
        Build(() =>
        {
            build();
            return 0;
        });
    }

    internal void RequestScene(string name)
    {
        Scenes.Get(name);
        pendingLoad = new SceneLoad(name) { progress = 0.9f };
        pendingLoadFrames = BackgroundLoadFrames;
    }

    internal SceneLoad RequestSceneAsync(string name)
    {
        Scenes.Get(name);
        pendingLoad = new SceneLoad(name);
        pendingLoadFrames = 0;
        return pendingLoad;
    }

    /// <summary>True when this frame ends by building the next scene: a host shows what it drew before that long work.</summary>
    internal bool SceneActivationDue =>
        pendingLoad is { allowSceneActivation: true } && pendingLoadFrames >= BackgroundLoadFrames;

    private void ActivatePendingScene()
    {
        var load = pendingLoad;
        if (load is null)
            return;
        if (pendingLoadFrames < BackgroundLoadFrames)
        {
            pendingLoadFrames++;
            load.progress = 0.9f * ((float)pendingLoadFrames / BackgroundLoadFrames);
            return;
        }
        if (!load.allowSceneActivation)
            return;
        pendingLoad = null;
        LoadSceneNow(load.sceneName);
        load.progress = 1f;
        load.isDone = true;
    }

    internal void UnloadScene()
    {
        for (var i = objects.Count - 1; i >= 0; i--)
        {
            var obj = objects[i];
            if (!obj.IsDestroyed && obj.transform.parent is null)
                DestroyTree(obj);
        }
        objects.Clear();
        passes.Clear();
        pendingStart.Clear();
        markedForDestroy.Clear();
        delayedDestroys.Clear();
    }
}
