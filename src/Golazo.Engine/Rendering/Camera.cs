using System.Numerics;

namespace Golazo.Engine;

/// <summary>A perspective camera looking along its forward; the one tagged "MainCamera" is drawn.</summary>
public sealed class Camera : Behaviour
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = 60f;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;
    public Color backgroundColor = new(0.02f, 0.05f, 0.16f);

    /// <summary>The enabled camera on an active object tagged "MainCamera", or null.</summary>
    public static Camera? main
    {
        get
        {
            var objects = Runtime.Current.Objects;
            for (var i = 0; i < objects.Count; i++)
            {
                var obj = objects[i];
                if (obj.IsDestroyed || obj.tag != "MainCamera" || !obj.activeInHierarchy)
                    continue;
                var camera = obj.GetComponent<Camera>();
                if (camera is not null && camera.enabled)
                    return camera;
            }
            return null;
        }
    }

    public float aspect
    {
        get
        {
            var size = Runtime.Current.Input.ScreenSize;
            return size.Y > 0 ? size.X / size.Y : 16f / 9f;
        }
    }

    /// <summary>World to view, left-handed (view space looks along +z).</summary>
    public Matrix4x4 worldToCameraMatrix
    {
        get
        {
            var p = transform.position;
            return Matrix4x4.CreateLookAtLeftHanded(p, p + transform.forward, transform.up);
        }
    }

    public Matrix4x4 projectionMatrix =>
        Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(fieldOfView * Mathf.Deg2Rad, aspect, nearClipPlane, farClipPlane);

    /// <summary>Screen point of a world point: x and y in pixels (y from the bottom), z the depth in metres.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, worldToCameraMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), projectionMatrix);
        var size = Runtime.Current.Input.ScreenSize;
        if (MathF.Abs(clip.W) < 1e-6f)
            return new Vector3(size.X * 0.5f, size.Y * 0.5f, view.Z);
        var ndcX = clip.X / clip.W;
        var ndcY = clip.Y / clip.W;
        return new Vector3((ndcX + 1f) * 0.5f * size.X, (ndcY + 1f) * 0.5f * size.Y, view.Z);
    }

    /// <summary>The ray from the camera through a screen point (pixels, y from the bottom).</summary>
    public Ray ScreenPointToRay(Vector3 screen)
    {
        var size = Runtime.Current.Input.ScreenSize;
        var ndcX = screen.X / size.X * 2f - 1f;
        var ndcY = screen.Y / size.Y * 2f - 1f;
        var tanHalf = MathF.Tan(fieldOfView * Mathf.Deg2Rad * 0.5f);
        var local = new Vector3(ndcX * tanHalf * aspect, ndcY * tanHalf, 1f);
        return new Ray(transform.position, transform.TransformDirection(local));
    }
}
