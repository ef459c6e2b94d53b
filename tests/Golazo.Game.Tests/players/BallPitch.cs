using System.Numerics;
using Golazo.Engine;
using Golazo.Game.Tests.Match;
using Golazo.Match;
using Golazo.Players;

namespace Golazo.Game.Tests.Players;

/// <summary>
/// Court1 in play with the ball loose, every footballer parked far off the pitch and frozen, and the
/// referee gone, so that a test brings on only the footballers it needs.
/// </summary>
internal sealed class BallPitch : IDisposable
{
    private readonly MatchHost match = new(minutes: 3);

    public BallPitch()
    {
        Game = match.StartPlay();
        // Past the first seconds of the match, in which nobody has lost the ball long enough ago to touch it.
        Host.RunUntil(() => Host.GameTime > 2.5f, 300);
        // The team's own switching of control would wake the parked footballers.
        Game.Team1.ControlType = ControlTypes.AI;
        Game.ReleaseBall();
        // Far behind the negative end: out of reach, out of every receiver search, behind a kicker facing +x.
        for (var i = 0; i < Game.AllPlayers.Length; i++)
        {
            var p = Game.AllPlayers[i];
            p.ControlType = ControlTypes.None;
            p.transform.position = new Vector3(-300f - 2f * i, 0f, 0f);
        }
        Refery.MainRefery!.gameObject.SetActive(false);
        Ball = Ball.MainBall!;
        Body = Ball.GetComponent<Rigidbody>()!;
        Host.RunFrame();
    }

    public HeadlessHost Host => match.Host;
    public GameControl Game { get; }
    public Ball Ball { get; }
    public Rigidbody Body { get; }

    public Player Home(int i) => Game.Team1.Players[i];
    public Player Away(int i) => Game.Team2.Players[i];

    /// <summary>Brings a parked footballer on, standing at <paramref name="at"/>, facing <paramref name="facing"/>, steered by the AI.</summary>
    public Player Bring(Player p, Vector3 at, Vector3 facing)
    {
        p.transform.position = at;
        p.Facing = facing;
        p.ControlType = ControlTypes.AI;
        p.StartState(PlayerStates.Idle);
        return p;
    }

    /// <summary>The ball at the footballer's ball bone, his.</summary>
    public void GiveBall(Player p)
    {
        Game.GiveBallToPlayer(p);
        Ball.Attach(p);
        Ball.transform.position = p.BallBone!.position;
    }

    /// <summary>A loose ball at <paramref name="at"/> moving with <paramref name="velocity"/>.</summary>
    public void LooseBall(Vector3 at, Vector3 velocity)
    {
        Game.ReleaseBall();
        Body.position = at;
        Body.velocity = velocity;
        Body.angularVelocity = Vector3.Zero;
    }

    /// <summary>One frame with the commands set, as a controller sets them.</summary>
    public void Command(Player p, params PlayerCommandes[] commands)
    {
        foreach (var c in commands)
            p.Commandes[(int)c] = true;
        Host.RunFrame();
    }

    public void Dispose() => match.Dispose();
}
