using System.Numerics;
using Golazo.Engine;

namespace Golazo.Match;

/// <summary>
/// The match camera: the opening fly-over between two camera points, following the ball, the goal shake.
/// </summary>
public sealed class CameraControl : Behaviour
{
    /// <summary>The singleton; a later-created camera control replaces the earlier.</summary>
    public static CameraControl? MainCameraControl
    {
        get => Singleton<CameraControl>.Current;
        set => Singleton<CameraControl>.Current = value;
    }

    public Vector3 CameraFinalPosition;
    public Vector3 CameraTarget;
    public Vector3 CameraFinalTarget;
    /// <summary>Distance from the look-at point to the camera, metres.</summary>
    public float CameraDistance = 50f;
    /// <summary>Elevation above the look-at point, degrees, within [20, 80].</summary>
    public float CameraHeightAngle = 50f;
    public float ShakeTimer;
    private float ShakeArc;
    public float ShakeRadius = 1f;
    /// <summary>Start of the current path.</summary>
    public GameObject? CameraPoint1;
    /// <summary>End of the current path.</summary>
    public GameObject? CameraPoint2;
    private float CameraLerp;
    /// <summary>Set once the path's end is reached.</summary>
    public bool ReachedEndPoint;
    private float CameraArc;
    public CameraStates CameraState;
    /// <summary>Path progress per second.</summary>
    public float CameraSpeed = 1f;
    public Camera? MyCamera;

    protected internal override void Awake()
    {
        MainCameraControl = this;
        MyCamera = GetComponent<Camera>();
    }

    protected internal override void Start()
    {
        CameraDistance = 50f;
        CameraHeightAngle = 50f;
    }

    /// <summary>Jumps to the first point and flies to the second at <paramref name="spd"/> of the path per second.</summary>
    public void StartPath(GameObject camPoint1, GameObject camPoint2, float spd)
    {
        CameraState = CameraStates.FollowPath;
        CameraSpeed = spd;
        CameraLerp = 0f;
        transform.position = camPoint1.transform.position;
        transform.rotation = camPoint1.transform.rotation;
        if (MyCamera is not null && camPoint1.GetComponent<Camera>() is { } first)
            MyCamera.fieldOfView = first.fieldOfView;
        CameraPoint1 = camPoint1;
        CameraPoint2 = camPoint2;
        ReachedEndPoint = false;
    }

    /// <summary>The same by the points' names; does nothing unless both exist.</summary>
    public void StartPath(string camPoint1, string camPoint2, float spd)
    {
        var first = GameObject.Find(camPoint1);
        var second = GameObject.Find(camPoint2);
        if (first is not null && second is not null)
            StartPath(first, second, spd);
    }

    /// <summary>Shakes the view for <paramref name="t"/> seconds; a stronger shake raises the radius.</summary>
    public void StartShake(float t, float r)
    {
        if (ShakeTimer == 0f || ShakeRadius < r)
            ShakeRadius = r;
        ShakeTimer = t;
    }

    /// <summary>Places the camera at once for following the ball (the pause menu's sliders use it while time stands still).</summary>
    public void UpdateCamera()
    {
        if (MyCamera is not null)
            MyCamera.fieldOfView = 40f;
        CameraTarget = BallTarget();
        CameraFinalTarget = CameraTarget;
        PlaceCamera();
    }

    protected internal override void Update()
    {
        if (Input.GetKey(Key.KeypadPlus))
            CameraHeightAngle += 20f * Time.deltaTime;
        else if (Input.GetKey(Key.KeypadMinus))
            CameraHeightAngle -= 20f * Time.deltaTime;
        CameraHeightAngle = Mathf.Clamp(CameraHeightAngle, 20f, 80f);
        if (CameraState == CameraStates.Swing)
        {
            CameraArc += 0.2f * Time.deltaTime;
            transform.rotation = Rotations.Euler(0f, MathF.Sin(CameraArc) * 30f, 0f);
        }
        else if (CameraState == CameraStates.FollowPath)
        {
            FollowPath();
        }
    }

    protected internal override void FixedUpdate()
    {
        var dt = Time.deltaTime;
        ShakeTimer -= dt;
        ShakeArc += 40f * dt;
        if (ShakeTimer <= 0f)
            ShakeTimer = 0f;
        if (CameraState == CameraStates.FollowBall)
            Follow(BallTarget(), 40f, 5f, dt);
        else if (CameraState == CameraStates.FollowScorePlayer && ScorerTarget() is { } scorer)
            Follow(scorer, 20f, 3f, dt);
        var yaw = MathF.Cos(ShakeArc) * Mathf.Clamp(ShakeTimer, 0f, 0.5f) * ShakeTimer * ShakeRadius;
        transform.rotation *= Rotations.Euler(0f, yaw, 0f);
    }

    private void Follow(Vector3 target, float fieldOfView, float rate, float dt)
    {
        if (MyCamera is not null)
            MyCamera.fieldOfView += dt * 3f * (fieldOfView - MyCamera.fieldOfView);
        CameraTarget = target;
        CameraFinalTarget += (CameraTarget - CameraFinalTarget) * dt * rate;
        PlaceCamera();
    }

    private void PlaceCamera()
    {
        var angle = CameraHeightAngle * Mathf.Deg2Rad;
        var back = new Vector3(0f, MathF.Sin(angle), -MathF.Cos(angle));
        CameraFinalPosition = CameraFinalTarget + back * CameraDistance;
        transform.position = CameraFinalPosition;
        transform.LookAt(CameraFinalTarget);
    }

    // The ball on the floor, kept 5 m inside the lines; pulled towards the middle while a cross is prepared.
    private static Vector3 BallTarget()
    {
        var ball = Ball.MainBall;
        var court = Court.MainCourt;
        if (ball is null || court is null)
            return Vector3.Zero;
        var p = ball.transform.position;
        var size = court.FieldSize;
        var x = Mathf.Clamp(p.X, 5f - size.X, size.X - 5f);
        var z = Mathf.Clamp(p.Z, 5f - size.Z, size.Z - 5f);
        var game = GameControl.GeneralGameControl;
        if (game is not null && game.GameState == GameStates.Play && ball.Owner is { InCrossPosition: true })
            z *= 0.5f;
        return new Vector3(x, 0f, z);
    }

    // After a goal: the scoring team's last toucher.
    private static Vector3? ScorerTarget()
    {
        var scorer = GameControl.GeneralGameControl?.OwnerTeam?.OtherTeam?.LastBallPlayer;
        if (scorer is null)
            return null;
        var p = scorer.transform.position;
        return new Vector3(p.X, 0f, p.Z);
    }

    private void FollowPath()
    {
        if (CameraPoint1 is null || CameraPoint2 is null)
            return;
        CameraLerp += CameraSpeed * Time.deltaTime;
        if (CameraLerp >= 1f)
        {
            ReachedEndPoint = true;
            CameraLerp = 1f;
        }
        var from = CameraPoint1.transform;
        var to = CameraPoint2.transform;
        transform.position = Vector3.Lerp(from.position, to.position, CameraLerp);
        transform.rotation = Rotations.Lerp(from.rotation, to.rotation, CameraLerp);
        if (MyCamera is not null && CameraPoint1.GetComponent<Camera>() is { } a && CameraPoint2.GetComponent<Camera>() is { } b)
            MyCamera.fieldOfView = a.fieldOfView + (b.fieldOfView - a.fieldOfView) * CameraLerp;
    }
}
