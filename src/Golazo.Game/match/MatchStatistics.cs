using Golazo.Engine;
using Golazo.Players;

namespace Golazo.Match;

/// <summary>
/// The match's one set of counters, moved by the match's own events as the controller sees them after
/// every frame: restarts awarded, goals, kicks and where they went, slide tackles and possession.
/// The result screen, the pause menu and the simulation all read it.
/// </summary>
public sealed class MatchStatistics
{
    private PlayerStates[] lastStates = [];
    private GameStates lastState;
    private Player? lastOwner;
    private TeamControl? lastOwningTeam;
    private Player? passer;
    private Player? shooter;
    private int lastScore1;
    private int lastScore2;
    private TeamControl? home;

    public MatchStatistics()
        : this(new TeamStatistics(), new TeamStatistics())
    {
    }

    private MatchStatistics(TeamStatistics home, TeamStatistics away) => (Home, Away) = (home, away);

    public TeamStatistics Home { get; }
    public TeamStatistics Away { get; }

    /// <summary>The figures as they stand now, in a copy that no later frame moves.</summary>
    public MatchStatistics Copy() => new(Home.Copy(), Away.Copy());

    /// <summary>Team1's share of the time on the ball in whole percent; 50 before anybody owned it.</summary>
    public int HomePossessionPercent
    {
        get
        {
            var total = Home.SecondsOnBall + Away.SecondsOnBall;
            return total <= 0f ? 50 : (int)MathF.Round(100f * Home.SecondsOnBall / total, MidpointRounding.AwayFromZero);
        }
    }

    /// <summary>Team2's share: what Team1's leaves, so the two always make 100.</summary>
    public int AwayPossessionPercent => 100 - HomePossessionPercent;

    public void Observe(GameControl game, Ball? ball)
    {
        home = game.Team1;
        var players = game.AllPlayers;
        if (lastStates.Length != players.Length)
            lastStates = players.Select(p => p.PlayerState).ToArray();
        CountRestarts(game);
        CountGoals(game);
        for (var i = 0; i < players.Length; i++)
        {
            var p = players[i];
            if (p.PlayerState != lastStates[i] && ball is not null)
                EnteredState(p, ball);
            lastStates[i] = p.PlayerState;
        }
        if (ball is not null)
            FollowPossession(game, ball);
        lastState = game.GameState;
        lastOwner = ball?.Owner;
    }

    private TeamStatistics Of(TeamControl? team) => team == home ? Home : Away;

    private void CountRestarts(GameControl game)
    {
        var state = game.GameState;
        if (state == lastState)
            return;
        var awarded = Of(game.OwnerTeam);
        switch (state)
        {
            case GameStates.Out:
                awarded.ThrowIns++;
                break;
            case GameStates.BehindOut:
                awarded.GoalKicks++;
                break;
            case GameStates.Corner:
                awarded.Corners++;
                break;
        }
        if (state is GameStates.Out or GameStates.BehindOut or GameStates.Corner or GameStates.MatchHalf)
            passer = shooter = null;
    }

    private void CountGoals(GameControl game)
    {
        var scorer = game.Team1.Score > lastScore1 ? game.Team1 : game.Team2.Score > lastScore2 ? game.Team2 : null;
        (lastScore1, lastScore2) = (game.Team1.Score, game.Team2.Score);
        if (scorer is null)
            return;
        Of(scorer).Goals++;
        if (shooter is not null && shooter.PlayerTeam == scorer)
            Of(scorer).ShotsOnTarget++;
        passer = shooter = null;
    }

    private void EnteredState(Player p, Ball ball)
    {
        var team = Of(p.PlayerTeam);
        if (p.PlayerState == PlayerStates.Tackle)
            team.Tackles++;
        if (p != lastOwner || ball.Owner == p)
            return;
        if (p.PlayerState == PlayerStates.Falling)
            Of(p.PlayerTeam!.OtherTeam).TacklesWon++;
        switch (p.PlayerState)
        {
            case PlayerStates.Shoot:
                team.Shots++;
                (shooter, passer) = (p, null);
                break;
            case PlayerStates.Pass:
            case PlayerStates.Cross:
            case PlayerStates.Throw:
                team.Passes++;
                (passer, shooter) = (p, null);
                break;
        }
    }

    private void FollowPossession(GameControl game, Ball ball)
    {
        if (shooter is not null && ball.LastPlayer != shooter)
        {
            // The first footballer the shot meets decides it: the opposing goalkeeper saved it, anybody else blocked it.
            if (IsOpposingKeeper(ball.LastPlayer, shooter))
                Of(shooter.PlayerTeam).ShotsOnTarget++;
            shooter = null;
        }
        var owner = ball.Owner;
        if (owner is not null && owner != lastOwner)
        {
            if (passer is not null && passer != owner && passer.PlayerTeam == owner.PlayerTeam)
                Of(owner.PlayerTeam).PassesCompleted++;
            passer = shooter = null;
            if (owner.PlayerTeam != lastOwningTeam)
            {
                Of(owner.PlayerTeam).Possessions++;
                lastOwningTeam = owner.PlayerTeam;
            }
        }
        if (owner is not null && game.GameState == GameStates.Play)
            Of(owner.PlayerTeam).SecondsOnBall += Time.deltaTime;
    }

    private static bool IsOpposingKeeper(Player? p, Player shooter) =>
        p is not null && p.PlayerRole == PlayerRoles.GoalKeeper && p.PlayerTeam != shooter.PlayerTeam;
}
