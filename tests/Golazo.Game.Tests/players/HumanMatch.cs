using Golazo.Engine;
using Golazo.Game.Tests.Match;
using Golazo.Match;
using Golazo.Players;

namespace Golazo.Game.Tests.Players;

/// <summary>
/// Court1 in play with one of the human's footballers under control and held still (his own frame update
/// off), so that a test reads the commands his human control writes from scripted input.
/// </summary>
internal sealed class HumanMatch : IDisposable
{
    private readonly MatchHost match;

    public HumanMatch(PlatformKind platform = PlatformKind.Desktop, string? dataFolder = null)
    {
        match = new MatchHost(platform: platform, dataFolder: dataFolder);
        Game = match.StartPlay();
        Footballer = Game.Team1.Players[6];
        Game.Team1.SetControlForPlayer(Footballer);
        Footballer.enabled = false;
    }

    public HeadlessHost Host => match.Host;
    public GameControl Game { get; }
    public Player Footballer { get; }
    public Ball Ball => Ball.MainBall!;

    /// <summary>One frame of the footballer's human control: read the input, write the commands, then run the frame.</summary>
    public bool[] Step(ControlInputTypes type = ControlInputTypes.Keyboard)
    {
        Array.Clear(Footballer.Commandes);
        Footballer.inputControl.UpdateControl(type);
        Footballer.HumanControl();
        var commands = (bool[])Footballer.Commandes.Clone();
        Host.RunFrame();
        return commands;
    }

    public static bool Has(bool[] commands, PlayerCommandes command) => commands[(int)command];

    public void Dispose() => match.Dispose();
}
