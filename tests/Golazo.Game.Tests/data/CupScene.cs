/*
 * Builds a headless game whose Cup scene holds a small catalogue and the saved data, for tests of
 * cup logic. The constructor loads the scene and runs a frame before it looks up the data, and
 * disposing this object disposes the host.
 */
using Golazo.Data;
using Golazo.Engine;

namespace Golazo.Game.Tests.Data;

/// <summary>The saved data over a catalogue of 32 world-cup and 24 continental teams, grouped by index, in memory.</summary>
internal sealed class CupScene : IDisposable
{
    public CupScene(int seed = 1)
    {
        Host = new HeadlessHost(new HostOptions { Seed = seed }, r => r.Scenes.Register("Cup", Build));
        Host.LoadScene("Cup");
        Host.RunFrame();
        Data = Host.Find<StorageData>()!;
    }

    public HeadlessHost Host { get; }

    public StorageData Data { get; }

    public void Dispose() => Host.Dispose();

    private static void Build()
    {
        var content = new GameObject("GlobalContent").AddComponent<GlobalContent>();
        content.Courts = [new CourtData { SceneName = "Court1" }];
        content.Teams = Teams(32);
        content.VeloranCupTeams = Teams(24);
        new GameObject("StorageData").AddComponent<StorageData>();
    }

    /// <summary>
    /// Four teams share a group, counted from 1: index 31 gives 31 / 4 + 1 = 8, so 32 teams fill 8
    /// groups and 24 fill 6.
    /// </summary>
    private static TeamData[] Teams(int count) =>
        [.. Enumerable.Range(0, count).Select(i => new TeamData { Name = $"Team{i}", GroupNum = i / 4 + 1 })];
}
