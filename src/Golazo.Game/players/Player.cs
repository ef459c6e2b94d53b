using System.Numerics;
using Golazo.Engine;
using Golazo.Match;

namespace Golazo.Players;

/// <summary>
/// One footballer, field player or goalkeeper, of either team: its data, its state machine with the
/// clip of each state, and the frame update that turns its controllers' commands into motion.
/// </summary>
public sealed partial class Player : Behaviour
{
    public const int CommandCount = 16;

    public delegate void PlayerEvent();

    /// <summary>Debug flag; no visible effect.</summary>
    public bool ShowName;
    public bool OwnBall;
    /// <summary>This frame's command flags, indexed by <see cref="PlayerCommandes"/>; cleared after every frame update.</summary>
    public bool[] Commandes = new bool[CommandCount];
    private PlayerEvent? control;
    private readonly ReusedEffect sprintEffect = new(4f);
    private readonly ReusedEffect slideDust = new(SlideDustSeconds);
    private readonly ReusedEffect fallDust = new(2f);
    public Vector3 MoveDirection;
    public Vector3 MoveTarget;
    public Vector3 AltMoveDirection;
    public Vector3 SlideDirection;
    public Vector3 LookTarget;
    public Vector3 LookDirection;
    public Vector3 ShotDirection;
    public Vector3 ShotTarget;
    public float ShotPower;
    public float ShotChargePower;
    public bool InCrossPosition;
    public float MoveCalculateDelay;
    public float PowerBarUseTime;
    public float ForgetShotDelay;
    public ShotTypes ShotType;
    public float MaxRunSpeed = 6f;
    public float MaxSprintSpeed = 8f;
    /// <summary>Tackling stamina, 0 to 1; a tackle needs 0.7.</summary>
    public float TempStaminaFactor = 1f;
    /// <summary>Agility: scales turning rates and the speeds of slides, saves and special moves.</summary>
    public float PlayerPower = 0.4f;
    /// <summary>Sprint energy, 0 to 1.</summary>
    public float SprintPower = 1f;
    /// <summary>This frame's velocity while the state machine runs, then the displacement applied.</summary>
    public Vector3 TotalMovement;
    public Transform? BallBone;
    public GameObject? PlayerIndicator;
    public GameObject? PlayerIndicatorArrow;
    public GameObject? PlayerShadow;
    public PlayerRoles PlayerRole = PlayerRoles.GoalKeeper;
    /// <summary>The footballer's team, set when the team builds it.</summary>
    public TeamControl? PlayerTeam;
    public ControlTypes ControlType = ControlTypes.AI;
    /// <summary>The job machine that steers the footballer while <see cref="ControlType"/> is AI.</summary>
    public readonly AIPlayerControl AIControl;
    /// <summary>The footballer's own reader of the human's input, read while the human controls him.</summary>
    public readonly InputControl inputControl = new();
    public float LoseBallTime;
    /// <summary>Seconds after losing the ball before the footballer may pick it up or tackle again.</summary>
    public float CatchBallDelay = 2f;
    public PlayerStates PlayerState = PlayerStates.Idle;
    public PlayerStates PlayerNextState = PlayerStates.Idle;
    public Animation? Anim;
    public float AnimTime;
    public float StateStartTime;
    public float BlendLenght;
    public bool ShowJobDebug;
    public Player? TargetPlayer;
    public Vector3 AttackPosition;
    public Vector3 DefendPosition;
    private bool shot;
    public GameObject? BodyMeshObject;
    public Transform? HeadBone;
    public Transform? HairPosition;
    public Transform? RHandPosition;
    public Transform? LeftFeet;
    public Transform? RightFeet;
    public Quaternion HeadInitRotation = Quaternion.Identity;
    /// <summary>The goalkeeper gloves of the template.</summary>
    public Transform?[] Gloves = new Transform?[2];
    /// <summary>Shirt number shown on the footballer.</summary>
    public TextMesh? PlayerNumberText;
    public string? PlayerName;
    public string? PlayerFarsiName;
    public int PlayerNumber;
    public int PlayerID;
    /// <summary>Moves the footballer with collisions against walls and other footballers.</summary>
    public CharacterController? CharControl;

    // Made with the footballer rather than at its start, so that jobs given before its first frame are kept.
    public Player() => AIControl = new AIPlayerControl(this);

    /// <summary>Raised by nothing; kept for controllers that want to listen.</summary>
    public event PlayerEvent Control
    {
        add => control += value;
        remove => control -= value;
    }

    public void Test()
    {
    }
}
