using Golazo.Content;
using Golazo.Engine;
using Golazo.Match;

namespace Golazo.Bench;

/// <summary>Court1 stepped headless past its opening into play, for the benchmarks that run a live match.</summary>
internal static class MatchInPlay
{
    public static HeadlessHost Start(out GameControl control, Action<MatchRules>? rules = null)
    {
        var host = GameHost.Headless(new HostOptions { Seed = 1 });
        host.Runtime.MakeCurrent();
        rules?.Invoke(MatchRules.Current);
        SavedStore.SetInt("MatchMaxTime", 90);
        host.LoadScene("Court1");
        host.RunFrame();
        host.Input.Press(Key.Return);
        host.RunFrame();
        control = host.Find<GameControl>()!;
        control.StartState(GameStates.Play);
        return host;
    }
}
