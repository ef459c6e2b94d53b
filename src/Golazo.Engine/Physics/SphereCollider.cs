using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Golazo.Engine;

/// <summary>A ball-shaped collider.</summary>
public sealed class SphereCollider : Collider
{
    private float radiusValue = 0.5f;

    /// <summary>Radius in the object's local space (scaled by the largest axis of its scale).</summary>
    public float radius
    {
        get => radiusValue;
        set
        {
            radiusValue = value;
            Reshape();
        }
    }

    protected override Bounds LocalBounds() => new(center, new Vector3(radiusValue * 2f));

    internal override void BuildShapes(Vector3 scale)
    {
        var s = MaxAbs(MaxAbs(scale.X, scale.Y), scale.Z);
        var r = MathF.Max(radiusValue * s, 1e-4f);
        AddShape(new SphereShape(r), center * scale, Quaternion.Identity, r);
    }
}
