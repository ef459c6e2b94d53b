using System.Numerics;
using Golazo.Data;
using Golazo.Engine;
using Golazo.Players;

namespace Golazo.Match;

/// <summary>
/// The match ball. Physics moves it; this component caps its speed, lifts it off footballers, predicts
/// where it lands, solves launch velocities, glues it to a footballer and keeps its shadow and trail.
/// </summary>
public sealed partial class Ball : Behaviour
{
    public const float MaxHorizontalSpeed = 120f;
    /// <summary>The marker shows for balls predicted to come down at least this fast.</summary>
    public const float MarkerLandSpeed = 10f;
    private const float SoundInterval = 0.3f;
    private const float SoundMinSpeed = 3f;
    private const float TrailMinSpeed = 20f;
    private const float RollDegreesPerMetre = -70f;
    private const float SinkTolerance = 0.02f;

    private readonly ReusedEffect kickPuff = new(2f);
    private const float GrassBounce = 0.5f;
    private const float RestingHeightLimit = 1.5f;
    private const float RestingSpeed = 1.5f;
    private const float RollOffSpeed = 2f;
    private const float RestingTime = 0.5f;
    private static readonly Vector3 MarkerParking = new(0f, -20f, 0f);

    /// <summary>Last footballer that touched or held the ball.</summary>
    public Player? LastPlayer;
    /// <summary>Footballer in possession, or none.</summary>
    public Player? Owner;
    /// <summary>The child "Shadow", kept flat on the floor under the ball.</summary>
    public GameObject? Shadow;
    private Quaternion ShadowInitQ = Quaternion.Identity;
    private float LastSoundTime;
    private float restingHighSince = float.PositiveInfinity;
    private float LandVelocity;
    /// <summary>Predicted touchdown point on the floor (y = 0).</summary>
    public Vector3 LandPosition;
    /// <summary>The body's velocity with y set to 0, refreshed every physics step.</summary>
    public Vector3 HorVelocity;
    /// <summary>The body's speed, refreshed every physics step.</summary>
    public float Velocity;
    /// <summary>The ball is glued to <see cref="AttachPlayer"/>'s ball bone.</summary>
    public bool AttachEnable;
    public bool AttachByPhysics;
    public bool AttachVertical;
    public Player? AttachPlayer;
    /// <summary>A shot trail is showing.</summary>
    public bool Shot;
    /// <summary>Trail on the child "Trail".</summary>
    public TrailRenderer? ShotTrail;

    private Rigidbody? body;
    private AudioSource? sound;

    /// <summary>The singleton; a later-created ball replaces the earlier.</summary>
    public static Ball? MainBall
    {
        get => Singleton<Ball>.Current;
        set => Singleton<Ball>.Current = value;
    }


    public void Attach(Player player)
    {
        AttachPlayer = player;
        AttachEnable = true;
        if (body)
            body!.isKinematic = true;
    }

    public void Attach(Player player, bool physic, bool vertical)
    {
        Attach(player);
        AttachByPhysics = physic;
        AttachVertical = vertical;
    }

    public void Dettach()
    {
        AttachEnable = false;
        if (body)
            body!.isKinematic = false;
    }

    /// <summary>Where the ball will touch the floor in free flight; also sets the predicted touchdown speed.</summary>
    public Vector3 CalculateLandingPosition() =>
        BallFlight.LandingPoint(transform.position, BodyVelocity, Physics.gravity.Y, out LandVelocity);

    /// <summary>Launch velocity with vertical speed <paramref name="V0"/> that lands on <paramref name="Target"/>.</summary>
    public Vector3 CalculateVelocityToLandOnPoint(Vector3 Target, float V0) =>
        BallFlight.LaunchVelocity(transform.position, Target, V0, Physics.gravity.Y);

    /// <summary>A kick puff at the ball, gone after 2 seconds.</summary>
    public void CreateKickParticle()
    {
        var template = GlobalContent.MainGlobalContent?.BallKickParticle;
        if (template is null)
            return;
        kickPuff.Show(template, null, transform.position);
    }

    /// <summary>Shows the shot trail until the ball slows down.</summary>
    public void EnableTrail()
    {
        Shot = true;
        if (ShotTrail)
        {
            ShotTrail!.Clear();
            ShotTrail.emitting = true;
        }
    }

    /// <summary>The ball's radius in the world: its sphere's radius times the object's scale.</summary>
    public float Radius => GetComponent<SphereCollider>() is { } sphere ? sphere.radius * transform.localScale.X : 0f;

    private Vector3 BodyVelocity => body ? body!.velocity : Vector3.Zero;
    private bool Kinematic => body && body!.isKinematic;

    protected internal override void Awake() => MainBall = this;

    protected internal override void Start()
    {
        body = GetComponent<Rigidbody>();
        sound = GetComponent<AudioSource>();
        Shadow = transform.Find("Shadow")?.gameObject;
        if (Shadow)
            ShadowInitQ = Shadow!.transform.rotation;
        ShotTrail = transform.Find("Trail")?.GetComponent<TrailRenderer>();
        if (ShotTrail)
            ShotTrail!.emitting = false;
        kickPuff.Prepare(GlobalContent.MainGlobalContent?.BallKickParticle, null);
    }

    protected internal override void FixedUpdate()
    {
        if (!body)
            return;
        var v = body!.velocity;
        Velocity = v.Length();
        HorVelocity = new Vector3(v.X, 0f, v.Z);
        var horizontal = HorVelocity.Length();
        if (horizontal > MaxHorizontalSpeed)
            body.velocity = HorVelocity * (MaxHorizontalSpeed / horizontal) + new Vector3(0f, v.Y, 0f);
    }

    protected internal override void Update()
    {
        kickPuff.Tick(Time.deltaTime);
        KeepAboveGrass();
        RollOffWhereNobodyReaches();
        if (AttachEnable && AttachPlayer)
            FollowAttachedPlayer(AttachPlayer!);
        UpdateLanding();
        if (Shot && (Kinematic || BodyVelocity.Length() < TrailMinSpeed))
        {
            if (ShotTrail)
                ShotTrail!.emitting = false;
            Shot = false;
        }
    }

    // A footballer's rounded foot can strike a loose ball downward harder than one physics step can stop
    // it, and the ball sinks into the pitch: it comes back up onto the grass, bouncing off it.
    private void KeepAboveGrass()
    {
        if (!body || body!.isKinematic)
            return;
        var p = body.position;
        var radius = Radius;
        if (p.Y >= radius - SinkTolerance)
            return;
        body.position = p with { Y = radius };
        var v = body.velocity;
        if (v.Y < 0f)
            body.velocity = v with { Y = -v.Y * GrassBounce };
    }

    protected internal override void LateUpdate()
    {
        if (!Shadow)
            return;
        var p = transform.position;
        Shadow!.transform.SetPositionAndRotation(new Vector3(p.X, 0.01f, p.Z), ShadowInitQ);
    }

    protected internal override void OnCollisionEnter(Collision collision)
    {
        if (collision.gameObject.CompareTag("Player") && collision.gameObject.GetComponent<Player>() is { } player && InPlay)
            TouchedBy(player);
        var now = Time.time;
        if (now - LastSoundTime > SoundInterval)
        {
            LastSoundTime = now;
            if (collision.relativeSpeed >= SoundMinSpeed && sound)
            {
                sound!.volume = 0.05f * collision.relativeSpeed;
                sound.Play();
            }
        }
    }

    // A footballer in play touched the ball: it is now the last to have played it, and the ball hops a little.
    private void TouchedBy(Player player)
    {
        LastPlayer = player;
        RecordTeamTouch(player);
        if (!body || body!.isKinematic)
            return;
        body.velocity = body.velocity * 1.01f + Vectors.Up;
    }

    // Nothing but a footballer's head or a goal's roof holds a loose ball up high, and a ball at rest up
    // there is out of everybody's reach for as long as he stands still: it rolls off, toward the pitch.
    private void RollOffWhereNobodyReaches()
    {
        var resting = body && !body!.isKinematic && !Owner && body.position.Y >= RestingHeightLimit
            && body.velocity.LengthSquared() <= RestingSpeed * RestingSpeed;
        if (!resting)
        {
            restingHighSince = float.PositiveInfinity;
            return;
        }
        // A ball at the top of its flight is as slow for a moment: only one that stays there has come to rest.
        restingHighSince = MathF.Min(restingHighSince, Time.time);
        if (Time.time - restingHighSince < RestingTime)
            return;
        var towardCentre = Vectors.Normalized(Vectors.Flat(-body!.position));
        body.velocity += (towardCentre == Vector3.Zero ? Vectors.Right : towardCentre) * RollOffSpeed;
        restingHighSince = float.PositiveInfinity;
    }

    private void FollowAttachedPlayer(Player player)
    {
        if (player.BallBone is { } bone)
            transform.position = bone.position;
        if (player.PlayerState is PlayerStates.Run or PlayerStates.Sprint)
        {
            var axis = Vector3.Cross(player.Facing, Vectors.Up);
            // The footballer's constant pull to the floor is part of its movement but not of the roll.
            var degrees = Vectors.Flat(player.TotalMovement).Length() * RollDegreesPerMetre;
            if (axis.LengthSquared() > 1e-12f)
                transform.rotation = Quaternion.Normalize(Rotations.AngleAxis(degrees, Vector3.Normalize(axis)) * transform.rotation);
        }
    }

    private void UpdateLanding()
    {
        var p = transform.position;
        if (Kinematic)
        {
            LandPosition = new Vector3(p.X, 0f, p.Z);
            PlaceMarker(MarkerParking);
            return;
        }
        LandPosition = CalculateLandingPosition();
        var show = LandVelocity <= -MarkerLandSpeed && !Owner;
        PlaceMarker(show ? LandPosition + new Vector3(0f, 0.05f, 0f) : MarkerParking);
    }

    private void PlaceMarker(Vector3 position)
    {
        var m = Marker();
        if (m)
            m!.transform.position = position;
    }
}
