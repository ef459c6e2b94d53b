using Golazo.Content;
using Golazo.Data;
using Golazo.Engine;
using Golazo.Match;
using Golazo.UI;

namespace Golazo.Game.Tests.Data;

/// <summary>
/// A saved game in a temporary folder that the whole game is started on, quit and started again, so that
/// a test sees only what reached the disk.
/// </summary>
internal sealed class SavedGame : IDisposable
{
    /// <summary>A scene that only loads the saved data and the catalogue, changing nothing.</summary>
    public const string DataScene = "SavedData";

    private readonly string folder = Directory.CreateTempSubdirectory("golazo-saved-").FullName;

    public HeadlessHost Host { get; private set; } = null!;

    /// <summary>Starts the game on the saved folder and returns its saved data, as the next scene would load it.</summary>
    public StorageData Start(int seed = 1)
    {
        Host?.Dispose();
        Host = GameHost.Headless(new HostOptions { Seed = seed, DataFolder = folder });
        Host.Runtime.Scenes.Register(DataScene, () =>
        {
            new GameObject("StorageData").AddComponent<StorageData>();
            GlobalContentBuilder.Add();
        });
        Host.LoadScene(DataScene);
        Host.RunFrame();
        return Host.Find<StorageData>()!;
    }

    /// <summary>Saves the changes made to the data and plays a one-minute match of it on Court1 to its end with this score.</summary>
    public MatchEndMenu PlayToTheEnd(StorageData data, int goals, int against)
    {
        data.MatchMaxTime = 1;
        data.SaveMatchAndStoreData();
        Host.LoadScene("Court1");
        Host.RunFrame();
        var game = Host.Find<GameControl>()!;
        (game.Team1.Score, game.Team2.Score) = (goals, against);
        game.StartState(GameStates.End);
        Host.RunFrame();
        return Host.Find<MatchEndMenu>()!;
    }

    /// <summary>Quits at once, wherever the game stands, and starts it again.</summary>
    public StorageData QuitAndStartAgain() => Start();

    public void Dispose()
    {
        Host?.Dispose();
        Directory.Delete(folder, true);
    }
}
