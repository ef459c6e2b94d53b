/*
 * Runs a footballer's behaviour as a timed state machine. StartState stamps the state and its
 * start time, then plays the entry clip and, for kicks, strikes the ball. UpdateState looks at the
 * current state once per call, adds that state's velocity to TotalMovement, and leaves through
 * StartState when a wait has passed or the command flags ask for it. The timed exits all measure
 * from StateStartTime, so entering a state by assigning PlayerState directly would leave them
 * counting from the previous state.
 */
using System.Numerics;
using Golazo.Engine;

namespace Golazo.Players;

// The state machine: what starting each state does, and each state's frame behaviour.
public sealed partial class Player
{
    // Sprint energy is recovered in float steps of a frame: 2 s of recovery may sum to a hair under 0.2.
    private const float SprintStartEnergy = 0.2f - 1e-5f;

    /// <summary>
    /// Enters <paramref name="state"/> now (restarting it when already in it) and runs its start action:
    /// its clip, and for the kicking states the kick itself.
    /// </summary>
    public void StartState(PlayerStates state)
    {
        PlayerState = state;
        StateStartTime = Time.time;
        // PreKick has no case, so entering it stamps the time and leaves the current clip playing.
        switch (state)
        {
            case PlayerStates.Idle:
            case PlayerStates.PostTackle:
            case PlayerStates.Tackled:
                StartAnimation("Player_Stand1", 0.1f, 0.07f);
                break;
            case PlayerStates.IdleAtEase:
                StartAnimation("Player_Stand1", 0.1f, 0.04f);
                break;
            case PlayerStates.Turn:
                StartAnimation("Player_Stand1", 0.05f, 0.07f);
                break;
            case PlayerStates.Run:
                StartAnimation("Player_Run1", 0.2f, 1.4f);
                break;
            case PlayerStates.Sprint:
                StartAnimation("Player_Run1", 0.1f, 2f);
                break;
            case PlayerStates.Tackle:
            case PlayerStates.Falling:
            case PlayerStates.Fall:
            case PlayerStates.GKTackle:
            case PlayerStates.Save:
            case PlayerStates.SaveLow:
                StartAnimation("Player_SlideTackle1", 0.1f, 0.2f);
                break;
            case PlayerStates.Slide:
                StartAnimation("Player_SlideTackle1", 0.1f, 0.01f);
                break;
            case PlayerStates.GetUp:
                StartAnimation("Player_SlideTackle1", 0.1f, 0.4f);
                break;
            case PlayerStates.Pass:
                Kick(ShotTypes.Pass);
                StartAnimation("Player_Shot1", 0.01f, 2f);
                break;
            case PlayerStates.Cross:
                Kick(ShotTypes.Cross);
                StartAnimation("Player_Shot1", 0.01f, 2f);
                break;
            case PlayerStates.Shoot:
                Kick(ShotTypes.Shot);
                StartAnimation("Player_Shot1", 0.01f, 2f);
                break;
            // Unlike the kicks above, a header does not strike on entry; UpdateHeader does that
            // from 0.2 s on.
            case PlayerStates.Header:
                StartAnimation("Player_Shot1", 0.1f, 0.4f);
                break;
            case PlayerStates.BallInHand:
                StartAnimation("Player_BallInHand1", 0.1f, 0.02f);
                break;
            case PlayerStates.BallInHandOut:
                StartAnimation("Player_BallInHandOut1", 0.1f, 0.02f);
                break;
            case PlayerStates.Throw:
                Debug.Log("Throw");
                // A throw goes out as a Cross, so ShotType reads Cross while the state is Throw.
                Kick(ShotTypes.Cross);
                StartAnimation("Player_Throw1", 0.05f, 0.8f);
                break;
            case PlayerStates.GKDiveLeft:
                StartAnimation("Player_GKLeft1", 0.05f, 0.5f);
                break;
            case PlayerStates.GKDiveRight:
                StartAnimation("Player_GKRight1", 0.05f, 0.5f);
                break;
            case PlayerStates.Celebrate:
                StartAnimation("Player_Happy1", 0.1f, 0.1f);
                break;
            case PlayerStates.Sad:
                StartAnimation("Player_Sad1", 0.1f, 0.1f);
                break;
            case PlayerStates.Dribble1:
                StartAnimation("Player_Gheychi1", 0.1f, 0.2f);
                break;
        }
    }

    /// <summary>Records <paramref name="next"/> as the following state, then enters <paramref name="state"/>.</summary>
    public void StartState(PlayerStates state, PlayerStates next)
    {
        // The one-argument overload leaves PlayerNextState alone, so the value stored here
        // survives the entry below and later plain transitions.
        PlayerNextState = next;
        StateStartTime = Time.time;
        StartState(state);
    }

    /// <summary>Gives the clip its playback speed, then cross-fades the footballer's animation to it.</summary>
    public void StartAnimation(string anim, float ll, float spd) =>
        GetComponent<Animation>()?.CrossFade(anim, ll, spd);

    /// <summary>Whether game time has reached <see cref="StateStartTime"/> + <paramref name="t"/>.</summary>
    public bool StateWaitedFor(float t) => WaitRule.HasPassed(StateStartTime, t, Time.time);

    private bool Commanded(PlayerCommandes command) => Commandes[(int)command];

    /// <summary>
    /// Sets ShotType before KickBall, which kicks according to it. Clearing shot afterwards matters
    /// for a cross: UpdateCross kicks again after 0.1 s if the flag is set by then.
    /// </summary>
    private void Kick(ShotTypes type)
    {
        ShotType = type;
        KickBall();
        shot = false;
    }

    /// <summary>Makes the kick of the current <see cref="ShotType"/> and ends possession; nothing without the ball.</summary>
    partial void KickBall();

    private void UpdateState()
    {
        var dt = Time.deltaTime;
        var p = PlayerPower;
        var r = MaxRunSpeed;
        // The state is read once, so one started inside a case gets its frame behaviour at the
        // next call. States without a case, such as Celebrate and Sad, add no movement and last
        // until StartState is called from elsewhere.
        switch (PlayerState)
        {
            case PlayerStates.Idle:
                LookDirection = Facing;
                if (Commanded(PlayerCommandes.Move))
                    StartState(PlayerStates.Run);
                break;
            case PlayerStates.PostTackle:
                ExitAfter(0.1f, PlayerStates.Idle);
                break;
            case PlayerStates.Run:
                UpdateRun(dt, p, r);
                break;
            case PlayerStates.Sprint:
                UpdateSprint(dt, p);
                break;
            case PlayerStates.Tackle:
                // Twice running speed along the facing: with the default 6 that is 12 units a
                // second, about 3.6 units over the 0.3 s.
                TotalMovement += Facing * r * 2f;
                if (StateWaitedFor(0.3f))
                {
                    // Below the 0.7 that TryStartTackle demands, so another tackle has to wait
                    // until stamina has risen again.
                    TempStaminaFactor = 0.4f;
                    StartState(PlayerStates.Idle);
                }
                break;
            case PlayerStates.Tackled:
                ExitAfter(1f, PlayerStates.Idle);
                break;
            case PlayerStates.Slide:
                TotalMovement += SlideDirection * p * r;
                if (StateWaitedFor(0.2f))
                {
                    StartState(PlayerStates.Idle);
                    // A zero MoveDirection is ignored by the Facing setter, so he then keeps the
                    // way he was facing.
                    Facing = MoveDirection;
                }
                break;
            case PlayerStates.Turn:
                UpdateTurn(dt, p);
                break;
            case PlayerStates.PreKick:
                UpdatePreKick();
                break;
            case PlayerStates.Pass:
            case PlayerStates.Shoot:
            case PlayerStates.Throw:
                ExitAfter(0.2f, PlayerStates.Idle);
                break;
            case PlayerStates.Cross:
                UpdateCross(p, r);
                break;
            case PlayerStates.Header:
                UpdateHeader(p, r);
                break;
            case PlayerStates.Falling:
                TotalMovement += Facing * 8f;
                if (StateWaitedFor(0.3f))
                {
                    StartState(PlayerStates.Fall);
                    RaiseDust();
                }
                break;
            case PlayerStates.Fall:
                // The longer wait is tested first. He goes on sliding at the speed of Falling
                // until 0.7 s, lies still until 1.5 s, then gets up.
                if (StateWaitedFor(1.5f))
                    StartState(PlayerStates.GetUp);
                else if (!StateWaitedFor(0.7f))
                    TotalMovement += Facing * 8f;
                break;
            case PlayerStates.GetUp:
                ExitAfter(0.4f, PlayerStates.Idle);
                break;
            case PlayerStates.BallInHand:
                UpdateBallInHand();
                break;
            case PlayerStates.GKTackle:
                UpdateKeeperTackle(p, r);
                break;
            case PlayerStates.GKDiveLeft:
            case PlayerStates.GKDiveRight:
                UpdateDive(dt);
                break;
            case PlayerStates.Save:
                // Here the movement follows MoveDirection, not the facing; SaveLow then holds him
                // on the spot for 0.5 s.
                TotalMovement += MoveDirection * p * r;
                ExitAfter(0.2f, PlayerStates.SaveLow);
                break;
            case PlayerStates.SaveLow:
                ExitAfter(0.5f, PlayerStates.Idle);
                break;
            case PlayerStates.Dribble1:
                TotalMovement += Facing * p * r;
                if (StateWaitedFor(0.5f))
                {
                    StartState(PlayerStates.Run);
                    Match.Ball.MainBall?.Attach(this, true, false);
                }
                break;
        }
    }

    private void ExitAfter(float t, PlayerStates next)
    {
        if (StateWaitedFor(t))
            StartState(next);
    }

    /// <summary>
    /// A Move command with a zero direction counts as standing still.
    /// </summary>
    private bool NoMoveWanted => !Commanded(PlayerCommandes.Move) || MoveDirection == Vector3.Zero;

    private void UpdateRun(float dt, float p, float r)
    {
        LookDirection = -transform.position;
        TotalMovement += r * MoveDirection;
        // The limit is radians for this frame: with the default power of 0.4 he turns at 5.8
        // radians a second.
        TurnToward(TotalMovement, dt * (p * 2f + 5f));
        if (NoMoveWanted)
            StartState(PlayerStates.Idle);
        if (Commanded(PlayerCommandes.Sprint) && SprintPower >= SprintStartEnergy)
        {
            StartState(PlayerStates.Sprint);
            AttachSprintEffect();
        }
    }

    private void UpdateSprint(float dt, float p)
    {
        LookDirection = -transform.position;
        TotalMovement += MaxSprintSpeed * MoveDirection;
        // Energy drains at 0.8 a second and the sprint ends below 0.2, so a full 1.0 lasts about
        // one second.
        SprintPower -= 0.8f * dt;
        if (SprintPower < 0.2f)
        {
            // Emptying the rest forces a recovery from zero up to SprintStartEnergy; keeping it
            // would let him flicker between Run and Sprint around the threshold.
            SprintPower = 0f;
            StartState(PlayerStates.Run);
            // Without this return the check at the end could replace the Run just started with
            // Idle.
            return;
        }
        // At default power this is 2.8 radians a second, under half the running rate, so a
        // sprinter takes wider curves.
        TurnToward(TotalMovement, dt * (p * 2f + 2f));
        // Letting go of Sprint while still moving passes through Idle, whose next update starts
        // Run.
        if (NoMoveWanted || !Commanded(PlayerCommandes.Sprint))
            StartState(PlayerStates.Idle);
    }

    /// <summary>
    /// Pivots on the spot, adding no movement, at 20.8 radians a second with default power: a full
    /// reversal comes within 30 degrees after about 0.13 s.
    /// </summary>
    private void UpdateTurn(float dt, float p)
    {
        var wanted = Vectors.Normalized(Vectors.Flat(MoveDirection));
        TurnToward(wanted, dt * (p * 2f + 20f));
        if (wanted != Vector3.Zero && Vectors.Angle(Facing, wanted) <= 30f)
            StartState(PlayerStates.Run);
        // Tested last so that standing still wins over the Run that may just have been started.
        if (NoMoveWanted)
            StartState(PlayerStates.Idle);
    }

    private void UpdateCross(float p, float r)
    {
        // The 0.2 s test must come first, since any time past 0.2 is also past 0.1. Turning and
        // movement below still apply in the frame that returns to Idle.
        if (StateWaitedFor(0.2f))
            StartState(PlayerStates.Idle);
        else if (StateWaitedFor(0.1f) && shot)
        {
            KickBall();
            shot = false;
        }
        if (TargetPlayer)
            RotateTowardPosition(TargetPlayer!.transform.position);
        if (Commanded(PlayerCommandes.Move))
            TotalMovement += MoveDirection * p * r;
    }

    private void UpdateHeader(float p, float r)
    {
        if (StateWaitedFor(0.4f))
        {
            StartState(PlayerStates.Idle);
            shot = false;
        }
        else if (StateWaitedFor(0.2f))
        {
            // Reached in each update between 0.2 and 0.4 s. KickBall does nothing without the ball
            // and ends possession, so repeated calls do not kick a ball already gone. ShotType is
            // whatever was set before the header.
            KickBall();
        }
        if (Commanded(PlayerCommandes.Move))
            TotalMovement += MoveDirection * p * r;
    }
}
