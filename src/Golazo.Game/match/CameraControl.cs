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
        get => Runtime.Current.Service<Instance>().value;
        set => Runtime.Current.Service<Instance>().value = value;
    }

    public Vector3 CameraFinalPosition;
    public Vector3 CameraTarget;
    public Vector3 CameraFinalTarget;
    /// <summary>Distance from the look-at point to the camera, metres.</summary>
    public float CameraDistance = 50f;
    /// <summary>Elevation above the look-at point, degrees, within [20, 80].</summary>
    public float CameraHeightAngle = 50f;
    public float ShakeTimer;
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

    private sealed class Instance
    {
        public CameraControl? value;
    }
}
