using Golazo.Data;
using Golazo.Engine;
using Golazo.Match;
using Golazo.Services;

namespace Golazo.Content.Replays;

/// <summary>
/// Records every match played with a saved game on disk into the replays folder beside it: from the moment
/// its scene is built to the final whistle, or, marked as cut short, to the moment the player leaves it (another
/// scene, or the game closing). A game whose saved store lives in memory (tests, simulations, replays) records nothing.
/// </summary>
internal sealed class MatchRecorder : IEngineSystem, IDisposable
{
    /// <summary>The option that carries <see cref="MatchRules.ComputerPlaysBoth"/>.</summary>
    public const string ComputerPlaysBoth = "ComputerPlaysBoth";

    /// <summary>The option that carries <see cref="MatchRules.GoalReplays"/>: their frames are in the file, so playing back must show them too.</summary>
    public const string GoalReplays = "GoalReplays";

    private readonly Runtime runtime;
    private readonly HashSet<string> matchScenes;
    private MatchRecording? current;

    private MatchRecorder(Runtime runtime, HashSet<string> matchScenes)
    {
        this.runtime = runtime;
        this.matchScenes = matchScenes;
    }

    /// <summary>Where the last replay was written, or null.</summary>
    public string? LastWritten { get; private set; }

    public static void Install(Runtime runtime, IEnumerable<string> matchScenes)
    {
        var recorder = new MatchRecorder(runtime, matchScenes.ToHashSet(StringComparer.Ordinal));
        runtime.SceneBuilding += recorder.SceneBuilding;
        runtime.AddSystem(recorder);
        runtime.SetService(recorder);
    }

    private void SceneBuilding(string scene)
    {
        Stop(cutShort: true);
        if (!matchScenes.Contains(scene) || SavedStore.FilePath is not { } saveFile || runtime.FrameFeed is not null)
            return;
        current = new MatchRecording
        {
            Folder = ReplayFolder.Beside(saveFile),
            Began = LocalClock.now,
            Header = HeaderOf(scene),
        };
        runtime.FrameFeed = current.Frames;
    }

    private ReplayFile HeaderOf(string scene)
    {
        var platform = runtime.Service<PlatformState>();
        return new ReplayFile
        {
            GameVersion = GameVersion.Current,
            Scene = scene,
            Start = runtime.CaptureMoment(),
            Platform = platform.Kind,
            PlatformFixed = platform.KindFixed,
            Offline = platform.Offline,
            DebugButtons = platform.DebugButtons,
            Language = Localization.CurrentLanguage,
            Saved = SavedValues(),
            Options =
            [
                new SavedValue(ComputerPlaysBoth, MatchRules.Current.ComputerPlaysBoth ? 1 : 0),
                new SavedValue(GoalReplays, MatchRules.Current.GoalReplays ? 1 : 0),
            ],
        };
    }

    // Every value of the saved-field table the store holds, and the remembered language.
    private static List<SavedValue> SavedValues()
    {
        var values = new List<SavedValue>();
        foreach (var key in SavedStore.Keys.Order(StringComparer.Ordinal))
        {
            if (!SavedFields.Owns(key) && key != LanguageSwitcher.CurrentLanguageKey)
                continue;
            if (SavedStore.TryGetInt(key, out var number))
                values.Add(new SavedValue(key, number));
            else if (SavedStore.TryGetString(key, out var text))
                values.Add(new SavedValue(key, 0, text));
        }
        return values;
    }

    public void EndFrame()
    {
        // The frame the match scene was built in belongs to the scene before it.
        if (current is null || !current.Frames.Taken)
            return;
        current.Watch.Observe();
        current.Frames.Keep();
        if (GameControl.GeneralGameControl is { IsDestroyed: false, GameState: GameStates.End })
            Stop(cutShort: false);
    }

    private void Stop(bool cutShort)
    {
        if (current is not { } recording)
            return;
        current = null;
        if (ReferenceEquals(runtime.FrameFeed, recording.Frames))
            runtime.FrameFeed = null;
        if (recording.Frames.Frames == 0)
            return;
        try
        {
            LastWritten = ReplayFolder.Save(recording.Folder, recording.ToFile(cutShort).ToBytes(), recording.Began);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            runtime.Log.Write(LogLevel.Warning, $"The match's replay could not be kept in {recording.Folder}: {ex.Message}");
        }
    }

    public void Dispose() => Stop(cutShort: true);
}
