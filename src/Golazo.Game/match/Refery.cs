using System.Numerics;
using Golazo.Engine;
using Golazo.Players;

namespace Golazo.Match;

/// <summary>
/// The referee: keeps within 15 m of the ball, steps around footballers in its way, faces the ball when
/// close, and celebrates for 2 seconds at every whistle. It has no influence on play.
/// </summary>
public sealed class Refery : Behaviour
{
    private const float FollowDistance = 15f;
    private const float RunSpeed = 10f;
    private const float CelebrateSeconds = 2f;
    private const float AvoidRadius = 3f;
    private const float AvoidTurnDegrees = 20f;

    /// <summary>The singleton; a later-created referee replaces the earlier.</summary>
    public static Refery? MainRefery
    {
        get => Singleton<Refery>.Current;
        set => Singleton<Refery>.Current = value;
    }

    /// <summary>Wanted horizontal direction this frame; zero = stand.</summary>
    public Vector3 MoveDirection;
    /// <summary>Point the referee runs to.</summary>
    public Vector3 MoveTarget;
    /// <summary>Velocity assembled this frame, then turned into this frame's displacement.</summary>
    public Vector3 TotalMovement;
    /// <summary>Idle, Run or Celebrate.</summary>
    public PlayerStates PlayerState;
    /// <summary>Game time when the state began.</summary>
    public float StateStartTime;
    public CharacterController? CharControl;
    private readonly RestingMove resting = new();
    /// <summary>Designer-set body mesh with at least four materials.</summary>
    public Renderer? BodyMesh;
    /// <summary>Designer-set colours of the outfit: materials 0, 2 and 3.</summary>
    public Color[] ClothColors = new Color[3];

    protected internal override void Awake() => MainRefery = this;

    protected internal override void Start()
    {
        CharControl = GetComponent<CharacterController>();
        if (BodyMesh is not null && BodyMesh.materials.Length >= 4 && ClothColors.Length >= 3)
        {
            BodyMesh.materials[0].color = ClothColors[0];
            BodyMesh.materials[2].color = ClothColors[1];
            BodyMesh.materials[3].color = ClothColors[2];
        }
        StartState(PlayerStates.Idle);
    }

    /// <summary>Enters a state, restarting its time, and plays the state's clip.</summary>
    public void StartState(PlayerStates state)
    {
        PlayerState = state;
        StateStartTime = Time.time;
        switch (state)
        {
            case PlayerStates.Idle:
                StartAnimation("Player_Stand1", 0.1f, 0.07f);
                break;
            case PlayerStates.Run:
                StartAnimation("Player_Run1", 0.2f, 1.4f);
                break;
            case PlayerStates.Celebrate:
                StartAnimation("Player_Happy1", 0.1f, 0.1f);
                break;
        }
    }

    /// <summary>Gives the clip its playback speed, then cross-fades to it.</summary>
    public void StartAnimation(string anim, float ll, float spd) =>
        GetComponent<Animation>()?.CrossFade(anim, ll, spd);

    protected internal override void Update()
    {
        TotalMovement = Vector3.Zero;
        MoveDirection = Vector3.Zero;
        FollowBall();
        UpdateState();
        TotalMovement = (TotalMovement + new Vector3(0f, -10f, 0f)) * Time.deltaTime;
        if (CharControl is not null)
            resting.Move(CharControl, TotalMovement);
        else
            transform.position += Vectors.Flat(TotalMovement);
    }

    private void FollowBall()
    {
        var game = GameControl.GeneralGameControl;
        var ball = Ball.MainBall;
        if (ball is null || game is null || game.GameState == GameStates.ShowField)
            return;
        var b = Vectors.Flat(ball.transform.position);
        if (Vectors.FlatDistance(transform.position, b) > FollowDistance)
        {
            MoveTarget = b;
            MoveTowardTarget();
        }
        else
        {
            RotateTowardPosition(b);
        }
    }

    private void UpdateState()
    {
        switch (PlayerState)
        {
            case PlayerStates.Idle:
                if (MoveDirection != Vector3.Zero)
                    StartState(PlayerStates.Run);
                break;
            case PlayerStates.Run:
                TotalMovement += MoveDirection * RunSpeed;
                var heading = Vectors.Flat(Vectors.Normalized(TotalMovement));
                var turned = Vectors.RotateTowards(transform.forward, heading, 6f * Time.deltaTime, 0.1f);
                if (Vectors.Flat(turned).LengthSquared() > 1e-8f)
                    transform.forward = turned;
                if (MoveDirection == Vector3.Zero)
                    StartState(PlayerStates.Idle);
                break;
            case PlayerStates.Celebrate:
                if (WaitRule.HasPassed(StateStartTime, CelebrateSeconds, Time.time))
                    StartState(PlayerStates.Idle);
                break;
        }
    }

    /// <summary>Heads for <see cref="MoveTarget"/>, turning away from the first footballer in the way.</summary>
    public void MoveTowardTarget()
    {
        var position = transform.position;
        MoveDirection = Vectors.Flat(MoveTarget - position);
        var players = GameControl.GeneralGameControl?.AllPlayers ?? [];
        foreach (var player in players)
        {
            var p = player.transform.position;
            var offset = p - position;
            if (Vector3.Distance(p, MoveTarget) < 1f || offset.Length() > AvoidRadius || Vectors.Angle(offset, MoveDirection) > 60f)
                continue;
            var side = Mathf.Sign(Vector3.Cross(offset, MoveDirection).Y);
            MoveDirection = Vectors.RotateY(MoveDirection, side * AvoidTurnDegrees * Mathf.Deg2Rad);
            break;
        }
        if (MoveDirection.Length() > 0.1f)
            MoveDirection = Vector3.Normalize(MoveDirection);
    }

    /// <summary>Turns towards a point on the floor by at most 10 radians per second.</summary>
    public void RotateTowardPosition(Vector3 pos)
    {
        var wanted = Vectors.Flat(pos - transform.position);
        if (wanted.LengthSquared() < 1e-8f)
            return;
        var forward = transform.forward;
        var turned = Vectors.RotateTowards(forward, Vector3.Normalize(wanted) * forward.Length(), 10f * Time.deltaTime, 0f);
        transform.forward = turned;
    }
}
