using System.Numerics;

namespace Golazo.Engine;

/// <summary>Position, rotation and scale of an object, relative to its parent.</summary>
public sealed class Transform : Component
{
    private readonly List<Transform> childList = new(2);
    private Transform? parentTransform;

    internal Transform(GameObject owner) => Attach(owner);

    // A part of an animated rig gets its pose from its Animation only when somebody looks at it (see Animation).
    internal Animation? poseSource;
    // This part's place in its pose source's rig.
    internal int posePart;
    // Set while this is a controller's transform: its position is also kept in the world's packed list (see ControllerSpots).
    internal ControllerSpots? spots;
    internal int spotIndex;
    // Counts the writes of this transform's own pose, scale and parent (see PoseMemory).
    internal int poseVersion;
    private Vector3 localScaleValue = Vector3.One;
    private Vector3 localPositionValue;
    private Quaternion localRotationValue = Quaternion.Identity;

    public Vector3 localPosition
    {
        get
        {
            poseSource?.ApplyPendingPose(this);
            return localPositionValue;
        }
        set
        {
            poseSource?.ApplyPendingPose(this);
            localPositionValue = value;
            spots?.Moved(this);
            Posed();
        }
    }

    public Quaternion localRotation
    {
        get
        {
            poseSource?.ApplyPendingPose(this);
            return localRotationValue;
        }
        set
        {
            poseSource?.ApplyPendingPose(this);
            localRotationValue = value;
            Posed();
        }
    }

    public Vector3 localScale
    {
        get => localScaleValue;
        set
        {
            localScaleValue = value;
            Posed();
        }
    }

    public Transform? parent
    {
        get => parentTransform;
        set => SetParent(value, true);
    }

    /// <summary>Children in order.</summary>
    public IReadOnlyList<Transform> children => childList;
    public int childCount => childList.Count;
    public Transform GetChild(int index) => childList[index];

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parentTransform is not null)
                t = t.parentTransform;
            return t;
        }
    }

    /// <summary>Local-to-world matrix (System.Numerics row-vector convention).</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
            return parentTransform is null ? local : local * parentTransform.localToWorldMatrix;
        }
    }

    public Matrix4x4 worldToLocalMatrix => Matrix4x4.Invert(localToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 position
    {
        get => parentTransform is null ? localPosition : parentTransform.TransformPoint(localPosition);
        set => localPosition = parentTransform is null ? value : parentTransform.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get => parentTransform is null ? localRotation : Quaternion.Normalize(parentTransform.rotation * localRotation);
        set => localRotation = parentTransform is null
            ? Quaternion.Normalize(value)
            : Quaternion.Normalize(Quaternion.Inverse(parentTransform.rotation) * value);
    }

    /// <summary>World Euler angles in degrees (z, then x, then y).</summary>
    public Vector3 eulerAngles
    {
        get => Rotations.EulerAngles(rotation);
        set => rotation = Rotations.Euler(value);
    }

    public Vector3 localEulerAngles
    {
        get => Rotations.EulerAngles(localRotation);
        set => localRotation = Rotations.Euler(value);
    }

    public Vector3 lossyScale => parentTransform is null ? localScale : parentTransform.lossyScale * localScale;

    public Vector3 forward
    {
        get => Vector3.Transform(Vectors.Forward, rotation);
        set => rotation = Rotations.LookRotation(value);
    }

    public Vector3 right => Vector3.Transform(Vectors.Right, rotation);
    public Vector3 up => Vector3.Transform(Vectors.Up, rotation);

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, parentTransform))
            return;
        for (var t = newParent; t is not null; t = t.parentTransform)
        {
            if (ReferenceEquals(t, this))
                throw new InvalidOperationException($"'{name}' cannot become a child of its own descendant");
        }
        var wasActive = gameObject.activeInHierarchy;
        var worldPosition = position;
        var worldRotation = rotation;
        var worldScale = lossyScale;
        parentTransform?.childList.Remove(this);
        parentTransform = newParent;
        newParent?.childList.Add(this);
        gameObject.runtime.hierarchyChanges++;
        Posed();
        if (worldPositionStays)
        {
            position = worldPosition;
            rotation = worldRotation;
            var parentScale = newParent?.lossyScale ?? Vector3.One;
            localScale = new(Divide(worldScale.X, parentScale.X), Divide(worldScale.Y, parentScale.Y), Divide(worldScale.Z, parentScale.Z));
        }
        spots?.Moved(this);
        var isActive = gameObject.activeInHierarchy;
        if (wasActive != isActive)
            gameObject.runtime.OnActivityChanged(gameObject, isActive);
    }

    /// <summary>Moves this transform to the front of its parent's children, so that it is laid out and drawn first.</summary>
    public void SetAsFirstSibling()
    {
        if (parentTransform is null)
            return;
        parentTransform.childList.Remove(this);
        parentTransform.childList.Insert(0, this);
    }

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        position = worldPosition;
        rotation = worldRotation;
    }

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, localToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, worldToLocalMatrix);
    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, rotation);
    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(rotation));

    public void Translate(Vector3 worldOffset) => position += worldOffset;

    /// <summary>Turns about the local axes by Euler angles in degrees.</summary>
    public void Rotate(Vector3 eulerDegrees) => localRotation = Quaternion.Normalize(localRotation * Rotations.Euler(eulerDegrees));

    /// <summary>Turns so that forward points at the target, up towards worldUp.</summary>
    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        var direction = target - position;
        if (direction.LengthSquared() > 1e-12f)
            rotation = Rotations.LookRotation(direction, worldUp);
    }

    public void LookAt(Vector3 target) => LookAt(target, Vectors.Up);
    public void LookAt(Transform target) => LookAt(target.position, Vectors.Up);

    /// <summary>The first descendant with the name, depth first; only active ones when asked.</summary>
    public Transform? Find(string childName, bool activeOnly = false)
    {
        foreach (var child in childList)
        {
            if (child.IsDestroyed || (activeOnly && !child.gameObject.activeSelf))
                continue;
            if (child.gameObject.name == childName)
                return child;
            var deeper = child.Find(childName, activeOnly);
            if (deeper is not null)
                return deeper;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parentTransform)
        {
            if (ReferenceEquals(t, other))
                return true;
        }
        return false;
    }

    internal void DetachFromParent()
    {
        parentTransform?.childList.Remove(this);
        parentTransform = null;
        gameObject.runtime.hierarchyChanges++;
        spots?.Moved(this);
        Posed();
    }

    /// <summary>Writes an animated pose without asking the animation for its pending one.</summary>
    internal void SetPose(Quaternion rotation)
    {
        localRotationValue = rotation;
        Posed();
    }

    internal void SetPose(Vector3 position)
    {
        localPositionValue = position;
        spots?.Moved(this);
        Posed();
    }

    private void Posed() => poseVersion++;

    /// <summary>The local position as stored, without asking the animation for its pending pose.</summary>
    internal Vector3 RawLocalPosition => localPositionValue;

    private static float Divide(float value, float by) => MathF.Abs(by) < 1e-12f ? value : value / by;
}
