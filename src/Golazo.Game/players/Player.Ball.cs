using System.Numerics;
using Golazo.Engine;
using Golazo.Match;

namespace Golazo.Players;

// The ball step of the frame update: the owner holds the ball and starts kicks and throws; the others
// tackle for it and pick up a loose ball.
public sealed partial class Player
{
    /// <summary>An owned ball this far from its owner is lost.</summary>
    private const float ReleaseDistance = 4f;
    /// <summary>A loose ball faster than this cannot be picked up.</summary>
    private const float MaxPickUpSpeed = 60f;
    /// <summary>Reach for picking up, as a multiple of the ball's scale.</summary>
    private const float PickUpReach = 1.3f;
    /// <summary>Highest a ball may be above the footballer's feet to be picked up.</summary>
    private const float PickUpHeight = 1f;
    private const float BallOnBodyMargin = 0.3f;
    /// <summary>A ball rising or falling slower than this is held up by something.</summary>
    private const float BallSupportedSpeed = 0.5f;
    private const float BallDropSpeed = 4f;

    partial void HandleBall()
    {
        if (Match.Ball.MainBall is not { } ball)
            return;
        if (OwnBall && ball.Owner == this)
        {
            HoldBall(ball);
            return;
        }
        if (GameControl.GeneralGameControl is { GameState: GameStates.Play } game)
            PlayForBall(ball, game);
    }

    private void HoldBall(Ball ball)
    {
        LoseBallTime = Time.time;
        if (Vector3.Distance(ball.transform.position, transform.position) >= ReleaseDistance)
            GameControl.GeneralGameControl?.ReleaseBall();
        // A released ball is not held: frozen in the hands of nobody's owner, it could never be picked up.
        if (OwnBall)
            KeepInHands(ball);
        StartCommandedKick();
    }

    // The goalkeeper's catch and the throw-in hold the ball at the ball bone, out of the physics.
    private void KeepInHands(Ball ball)
    {
        if (PlayerState == PlayerStates.BallInHand && PlayerRole == PlayerRoles.GoalKeeper)
        {
            HoldAtBallBone(ball);
            if (PlayerTeam && Vector3.Distance(transform.position, PlayerTeam!.GoalCenter) > KeeperCatchRange)
            {
                StartState(PlayerStates.Idle);
                ball.Attach(this, true, false);
            }
        }
        else if (PlayerState == PlayerStates.BallInHandOut)
        {
            HoldAtBallBone(ball);
        }
    }

    private void HoldAtBallBone(Ball ball)
    {
        if (ball.GetComponent<Rigidbody>() is { } body)
            body.isKinematic = true;
        if (BallBone)
            ball.transform.position = BallBone!.position;
    }

    // First matching command wins; a command the state does not allow is ignored this frame.
    private void StartCommandedKick()
    {
        var onFoot = PlayerState is PlayerStates.Idle or PlayerStates.Run;
        var inHand = PlayerState == PlayerStates.BallInHand;
        var throwIn = PlayerState == PlayerStates.BallInHandOut;
        if (Commanded(PlayerCommandes.Shoot))
        {
            if (onFoot)
                StartKick(PlayerStates.Shoot);
        }
        else if (Commanded(PlayerCommandes.Pass))
        {
            if (throwIn)
                StartKick(PlayerStates.Throw);
            else if (onFoot || inHand)
                StartKick(InCrossPosition ? PlayerStates.Cross : PlayerStates.Pass);
        }
        else if (Commanded(PlayerCommandes.Cross))
        {
            if (throwIn)
                StartKick(PlayerStates.Throw);
            else if (onFoot || inHand)
                StartKick(PlayerStates.Cross);
        }
    }

    private void StartKick(PlayerStates kick)
    {
        shot = true;
        StartState(kick);
    }

    private void PlayForBall(Ball ball, GameControl game)
    {
        // Measured once, before the tackle can move anything, and only when a tackle needs it: reading the ball
        // bone makes the animation pose the whole body.
        float? reach = null;
        if (PlayerState is PlayerStates.Tackle or PlayerStates.GKTackle)
            TackleContact(ball, game, reach ??= BallReach(ball));
        if ((PlayerState is PlayerStates.Idle or PlayerStates.Run) && Commanded(PlayerCommandes.Tackle))
            TryStartTackle(ball, reach ?? BallReach(ball));
        if (CanPickUp(ball))
            PickUp(ball, game);
        else if (!ball.Owner)
            DropBallOffBody(ball);
    }

    private float BallReach(Ball ball) => BallBone ? Vector3.Distance(BallBone!.position, ball.transform.position) : float.MaxValue;

    // A loose ball can come to rest on top of a footballer, or be pinned to a goalkeeper's broad capsule
    // as he walks into it: above his reach, nobody could ever play it again. It drops off him, down to his feet.
    private void DropBallOffBody(Ball ball)
    {
        if (!CharControl)
            return;
        var b = ball.transform.position;
        var p = transform.position;
        var onBody = Vectors.FlatDistance(b, p) <= CharControl!.radius + BallOnBodyMargin
            && b.Y > p.Y + PickUpHeight && b.Y <= p.Y + CharControl.height + BallOnBodyMargin;
        if (!onBody || ball.GetComponent<Rigidbody>() is not { isKinematic: false } body || MathF.Abs(body.velocity.Y) >= BallSupportedSpeed)
            return;
        var away = Vectors.Normalized(Vectors.Flat(b - p));
        body.velocity = (away == Vector3.Zero ? Facing : away) + new Vector3(0f, -BallDropSpeed, 0f);
    }

    private bool MayTouchBallAgain => Time.time > LoseBallTime + CatchBallDelay;

    private bool CanPickUp(Ball ball) =>
        !ball.Owner && MayTouchBallAgain && BallToPlayerPosition() == 1 && ball.Velocity <= MaxPickUpSpeed
        && (PlayerState is PlayerStates.Idle or PlayerStates.Run or PlayerStates.Sprint
            or PlayerStates.GKDiveLeft or PlayerStates.GKDiveRight);

    private void PickUp(Ball ball, GameControl game)
    {
        game.GiveBallToPlayer(this);
        ResetPlayersJob();
        if (PlayerTeam)
        {
            PlayerTeam!.OtherTeam?.SetControlForClosestPlayer();
            PlayerTeam.SetControlForPlayer(this);
        }
        ball.Attach(this);
        if (PlayerRole == PlayerRoles.GoalKeeper && InGoalArea)
            StartState(PlayerStates.BallInHand);
    }

    private bool InGoalArea =>
        PlayerTeam && Court.MainCourt is { } court
        && Vector3.Distance(transform.position, PlayerTeam!.GoalCenter) <= court.GoalAreaRadius;

    /// <summary>1 when the ball is within the footballer's reach (beside its feet, at most 1 m up), otherwise 0.</summary>
    public int BallToPlayerPosition()
    {
        if (Match.Ball.MainBall is not { } ball)
            return 0;
        var b = ball.transform.position;
        var p = transform.position;
        var near = Vectors.FlatDistance(b, p) <= PickUpReach * ball.transform.localScale.X;
        return near && b.Y >= p.Y && b.Y <= p.Y + PickUpHeight ? 1 : 0;
    }

    /// <summary>Every footballer of both teams chooses a new job in the next frame of play.</summary>
    public void ResetPlayersJob()
    {
        if (!PlayerTeam)
            return;
        var team = PlayerTeam!;
        for (var i = 0; i < team.PlayerCount; i++)
        {
            team.Players[i].AIControl.StartJob(Jobs.WaitForPass, 0f);
            team.OtherTeam?.Players[i].AIControl.StartJob(Jobs.WaitForPass, 0f);
        }
    }
}
