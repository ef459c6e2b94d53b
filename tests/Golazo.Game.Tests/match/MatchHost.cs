using Golazo.Content;
using Golazo.Engine;
using Golazo.Match;

namespace Golazo.Game.Tests.Match;

/// <summary>
/// A match scene in the headless host, started from saved settings, with a driver that stands in for
/// the footballers' kicks.
/// </summary>
internal sealed class MatchHost : IDisposable
{
    private readonly string folder;
    private readonly bool ownFolder;

    /// <summary>A match on its own new data folder, or on the given one (kept when the match ends); the rules are set before it starts.</summary>
    public MatchHost(int minutes = 1, int matchType = 0, int cupLevel = 0, PlatformKind platform = PlatformKind.Desktop, int seed = 1,
        string? dataFolder = null, Action<MatchRules>? rules = null)
    {
        ownFolder = dataFolder is null;
        folder = dataFolder ?? Directory.CreateTempSubdirectory("golazo-match-").FullName;
        Host = GameHost.Headless(new HostOptions { Seed = seed, DataFolder = folder, Platform = platform });
        Host.Runtime.MakeCurrent();
        rules?.Invoke(MatchRules.Current);
        SavedStore.SetInt("MatchMaxTime", minutes);
        SavedStore.SetInt("MatchType", matchType);
        SavedStore.SetInt("WorldCupLevel", cupLevel);
        SavedStore.SetInt("VeloraCupLevel", cupLevel);
        SavedStore.SetInt("MatchTeamID1", 3);
        SavedStore.SetInt("MatchTeamID2", 5);
        SavedStore.SetInt("WorldCupMatchTeamID1", 7);
        SavedStore.SetInt("WorldCupMatchTeamID2", 8);
        SavedStore.SetInt("VeloraCupMatchTeamID1", 9);
        SavedStore.SetInt("VeloraCupMatchTeamID2", 10);
        Host.LoadScene("Court1");
        Host.RunFrame();
    }

    public HeadlessHost Host { get; }

    public GameControl Game => Host.Find<GameControl>()!;

    public bool IsOpen(string screen) => Host.FindObject(screen) is not null;

    /// <summary>Ends the opening fly-over with Return and takes the kick-off.</summary>
    public GameControl StartPlay()
    {
        Host.Input.Press(Key.Return);
        Host.RunFrame();
        Kick();
        return Game;
    }

    /// <summary>What a footballer's kick or throw does to the match.</summary>
    public void Kick() => Game.StartState(GameStates.Play);

    public void Dispose()
    {
        Host.Dispose();
        if (ownFolder)
            Directory.Delete(folder, true);
    }
}
