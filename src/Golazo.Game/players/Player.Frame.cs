using System.Numerics;
using Golazo.Data;
using Golazo.Engine;
using Golazo.Match;

namespace Golazo.Players;

// Start-up and the frame update that turns this frame's commands into state, animation and movement.
public sealed partial class Player
{
    /// <summary>Constant downward speed (not an acceleration) that keeps the footballer on the floor.</summary>
    private static readonly Vector3 FloorPull = new(0f, -10f, 0f);
    private readonly RestingMove resting = new();

    protected internal override void Start()
    {
        CharControl = GetComponent<CharacterController>();
        MaxRunSpeed = 9f;
        MaxSprintSpeed = 13f;
        ShowJobDebug = false;
        FindNeededChildren();
        PlayerIndicator = HiddenInstance(GlobalContent.MainGlobalContent?.PlayerIndStarPrefab);
        PlayerIndicatorArrow = HiddenInstance(GlobalContent.MainGlobalContent?.PlayerIndArrowPrefab);
        PrepareEffects();
        if (PlayerRole != PlayerRoles.GoalKeeper)
        {
            foreach (var glove in Gloves)
                glove?.gameObject.SetActive(false);
        }
        else if (CharControl)
        {
            CharControl!.radius = 1f;
        }
        ControlType = ControlTypes.AI;
        if (PlayerNumberText)
            PlayerNumberText!.text = PlayerNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    // Each footballer's dust and sprint effects are made hidden now, so that play makes none.
    private void PrepareEffects()
    {
        var content = GlobalContent.MainGlobalContent;
        sprintEffect.Prepare(content?.SprintParticle, transform);
        slideDust.Prepare(content?.SlideDustParticlePrefab1, transform);
        fallDust.Prepare(content?.DustParticlePrefab1, null);
    }

    private static GameObject? HiddenInstance(Template? template)
    {
        if (template is null)
            return null;
        var made = Instantiate(template);
        made.SetActive(false);
        return made;
    }

    protected internal override void Update()
    {
        var dt = Time.deltaTime;
        sprintEffect.Tick(dt);
        slideDust.Tick(dt);
        fallDust.Tick(dt);
        TotalMovement = Vector3.Zero;
        MoveCalculateDelay = Math.Max(0f, MoveCalculateDelay - dt);
        TempStaminaFactor = Math.Min(TempStaminaFactor + 0.2f * dt, 1f);
        if (ControlType == ControlTypes.None)
            return;
        RunController();
        if (ShotChargePower > 1f)
            ShotChargePower = 1f;
        if (PlayerState != PlayerStates.Sprint && !Commanded(PlayerCommandes.Sprint))
            SprintPower = Math.Min(SprintPower + 0.1f * dt, 1f);
        if (Commanded(PlayerCommandes.Move) && PlayerState == PlayerStates.Idle)
            StartState(PlayerStates.Run);
        HandleBall();
        UpdateState();
        Move(dt);
        Array.Clear(Commandes);
    }

    private void RunController()
    {
        var human = ControlType == ControlTypes.Player;
        PlayerIndicator?.SetActive(human);
        PlayerIndicatorArrow?.SetActive(human);
        if (human)
        {
            RunHumanControl();
            return;
        }
        // The crossing zone is worked out for the human's footballer only: a stale one would turn AI passes into crosses.
        InCrossPosition = false;
        if (ControlType == ControlTypes.AI)
            RunAIControl();
    }

    /// <summary>The human's steps of a frame: input, steering, choice of receiver and shot aim.</summary>
    partial void RunHumanControl();

    private void RunAIControl() => AIControl.Update();

    /// <summary>Holding the owned ball and starting kicks and throws, or tackling and picking up a loose ball.</summary>
    partial void HandleBall();

    private void Move(float dt)
    {
        TotalMovement.Y = 0f;
        TotalMovement += FloorPull;
        TotalMovement *= dt;
        if (CharControl)
            resting.Move(CharControl!, TotalMovement);
    }

    /// <summary>Looks up the named parts of the rig.</summary>
    public void FindNeededChildren()
    {
        BallBone = FindTransformChild("BallPosition");
        PlayerShadow = DirectChild("Shadow");
        BodyMeshObject = DirectChild("Box018");
        HeadBone = FindTransformChild("Bone007");
        HairPosition = FindTransformChild("HairPosition");
        RHandPosition = FindTransformChild("RHandPosition");
        LeftFeet = FindTransformChild("LeftFeet");
        RightFeet = FindTransformChild("RightFeet");
    }

    /// <summary>
    /// The first transform, depth first over this object and its active descendants, named
    /// <paramref name="tName"/>; null when there is none.
    /// </summary>
    public Transform? FindTransformChild(string tName) =>
        gameObject.name == tName ? transform : transform.Find(tName, activeOnly: true);

    private GameObject? DirectChild(string childName)
    {
        var children = transform.children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].gameObject.name == childName)
                return children[i].gameObject;
        }
        return null;
    }
}
