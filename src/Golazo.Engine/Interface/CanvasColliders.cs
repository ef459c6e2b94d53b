using System.Numerics;

namespace Golazo.Engine;

/// <summary>
/// Keeps the colliders of a canvas's elements where the elements are seen: each element with a collider is
/// moved onto a plane in front of the interface camera, turned like the camera, and a box collider is sized
/// to the element's rectangle, so a ray from that camera through a screen point hits what is drawn there.
/// </summary>
internal static class CanvasColliders
{
    private const float Thickness = 0.01f;

    public static void Place(Canvas canvas, Camera camera)
    {
        var fitter = new ColliderFitter(canvas, new CameraPlane(camera, canvas.planeDistance));
        canvas.Walk(ref fitter);
    }

    /// <summary>Fits the collider of each element that has both a rectangle and a collider.</summary>
    private readonly struct ColliderFitter(Canvas canvas, CameraPlane frame) : ICanvasVisitor
    {
        public void Visit(Transform element, RectTransform? rectTransform, Rect units, Vector2 scale)
        {
            var collider = element.gameObject.GetComponent<Collider>();
            if (rectTransform is not null && collider is not null)
                Fit(element, collider, canvas.ToPixels(units), frame);
        }
    }

    private static void Fit(Transform element, Collider collider, Rect pixels, in CameraPlane frame)
    {
        element.SetPositionAndRotation(frame.PointAt(pixels.center), frame.rotation);
        if (collider is not BoxCollider box)
            return;
        var lossy = element.lossyScale;
        var size = new Vector3(
            pixels.width * frame.metresPerPixel / NonZero(lossy.X),
            pixels.height * frame.metresPerPixel / NonZero(lossy.Y),
            Thickness / NonZero(lossy.Z));
        if (Vector3.DistanceSquared(size, box.size) > 1e-10f)
            box.size = size;
    }

    private static float NonZero(float f) => MathF.Abs(f) < 1e-6f ? 1e-6f : f;

    /// <summary>The plane at a distance in front of a camera, and how screen pixels map onto it.</summary>
    private readonly struct CameraPlane
    {
        private readonly Vector3 centre;
        private readonly Vector3 right;
        private readonly Vector3 up;
        private readonly Vector2 screen;
        public readonly Quaternion rotation;
        public readonly float metresPerPixel;

        public CameraPlane(Camera camera, float distance)
        {
            var t = camera.transform;
            screen = new Vector2(Screen.width, Screen.height);
            centre = t.position + t.forward * distance;
            right = t.right;
            up = t.up;
            rotation = t.rotation;
            metresPerPixel = 2f * distance * MathF.Tan(camera.fieldOfView * Mathf.Deg2Rad * 0.5f) / MathF.Max(screen.Y, 1f);
        }

        /// <summary>The point on the plane seen at a pixel (from the top-left corner).</summary>
        public Vector3 PointAt(Vector2 pixel) =>
            centre + right * ((pixel.X - screen.X * 0.5f) * metresPerPixel) + up * ((screen.Y * 0.5f - pixel.Y) * metresPerPixel);
    }
}
