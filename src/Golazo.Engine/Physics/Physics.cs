using System.Numerics;

namespace Golazo.Engine;

/// <summary>Queries and settings of the current runtime's physics world.</summary>
public static class Physics
{
    private static PhysicsWorld World => PhysicsWorld.Of(Runtime.Current);

    /// <summary>Gravity acceleration; (0, -9.81, 0) unless changed.</summary>
    public static Vector3 gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>How far game time has gone from the last fixed step towards the next (0 to 1), for drawing between steps.</summary>
    public static float interpolationFactor => World.InterpolationFactor;

    /// <summary>
    /// The matrix to draw a transform with: for a dynamic body and its children, the pose blended between the
    /// last two fixed steps, so that a screen faster than the fixed step shows smooth motion.
    /// </summary>
    public static Matrix4x4 GetDrawMatrix(Transform transform) =>
        // Looked up, not made: the host asks while the frame's systems are being walked.
        Runtime.Current.FindService<PhysicsWorld>()?.DrawMatrix(transform) ?? transform.localToWorldMatrix;

    /// <summary>The nearest collider hit by a ray within maxDistance on the mask's layers.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.DefaultRaycastLayers) =>
        World.Raycast(origin, direction, maxDistance, layerMask, out hitInfo);

    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.DefaultRaycastLayers) =>
        World.Raycast(ray.origin, ray.direction, maxDistance, layerMask, out hitInfo);

    /// <summary>True when a ray hits anything within maxDistance on the mask's layers.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.DefaultRaycastLayers) =>
        World.Raycast(origin, direction, maxDistance, layerMask, out _);

    /// <summary>Every collider hit by a ray within maxDistance on the mask's layers, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.DefaultRaycastLayers) =>
        RaycastAll(ray.origin, ray.direction, maxDistance, layerMask);

    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.DefaultRaycastLayers)
    {
        var hits = new List<RaycastHit>();
        World.RaycastAll(origin, direction, maxDistance, layerMask, hits);
        return hits.ToArray();
    }

    /// <summary>Like <see cref="RaycastAll(Ray, float, int)"/> into a list the caller keeps, without allocating.</summary>
    public static void RaycastAll(Ray ray, List<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.DefaultRaycastLayers) =>
        World.RaycastAll(ray.origin, ray.direction, maxDistance, layerMask, results);

    /// <summary>Stops (or, with ignore false, restores) contacts between two enabled colliders until either is disabled.</summary>
    public static void IgnoreCollision(Collider collider1, Collider collider2, bool ignore = true) =>
        World.IgnoreCollision(collider1, collider2, ignore);

    /// <summary>Ends every ignored pair the collider is part of, as disabling it would, but keeps its shapes and contacts.</summary>
    public static void RestoreCollisions(Collider collider) => World.ForgetIgnoredPairs(collider);

    /// <summary>True while contacts between the two colliders are ignored.</summary>
    public static bool GetIgnoreCollision(Collider collider1, Collider collider2) => World.IsIgnored(collider1, collider2);
}
