using System.Numerics;
using Golazo.Engine;

namespace Golazo.Match;

/// <summary>
/// Glides its camera to a scene point in one second, position and turn together, and keeps it bobbing
/// gently up and down wherever it stands. The glide eases in and out so that it neither starts nor
/// stops with a jolt.
/// </summary>
public sealed class CameraLerpMove : Behaviour
{
    private const float BobSpeed = 3f;
    private const float BobHeight = 0.16f;

    private Vector3 LastCameraPos;
    private Quaternion LastCameraRot = Quaternion.Identity;
    private GameObject? NextCameraPoint;
    private Vector3 CameraPos;
    private float CameraLerp;
    private bool CameraMove;
    private float CameraArc;

    protected internal override void Start() => CameraPos = transform.position;

    /// <summary>Starts a one-second glide from where the camera stands to <paramref name="nextP"/>.</summary>
    public void StartCameraMove(GameObject nextP)
    {
        CameraLerp = 0f;
        CameraMove = true;
        LastCameraPos = CameraPos;
        LastCameraRot = transform.rotation;
        NextCameraPoint = nextP;
    }

    protected internal override void Update()
    {
        if (CameraMove && NextCameraPoint)
        {
            CameraLerp = Math.Min(CameraLerp + Time.deltaTime, 1f);
            if (CameraLerp >= 1f)
                CameraMove = false;
            var target = NextCameraPoint!.transform;
            var eased = Mathf.SmoothStep(0f, 1f, CameraLerp);
            CameraPos = Vector3.Lerp(LastCameraPos, target.position, eased);
            transform.rotation = Quaternion.Slerp(LastCameraRot, target.rotation, eased);
        }
        CameraArc += BobSpeed * Time.deltaTime;
        transform.position = CameraPos + new Vector3(0f, BobHeight * MathF.Sin(CameraArc), 0f);
    }
}
