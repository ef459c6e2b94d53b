using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Golazo.Engine;

/// <summary>A box-shaped collider aligned with its object's axes.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 sizeValue = Vector3.One;

    /// <summary>Full extents in the object's local space.</summary>
    public Vector3 size
    {
        get => sizeValue;
        set
        {
            sizeValue = value;
            Reshape();
        }
    }

    protected override Bounds LocalBounds() => new(center, sizeValue);

    internal override void BuildShapes(Vector3 scale)
    {
        var s = Vector3.Max(Vector3.Abs(sizeValue * scale), new Vector3(1e-4f));
        AddShape(new BoxShape(s.X, s.Y, s.Z), center * scale, Quaternion.Identity, MathF.Min(MathF.Min(s.X, s.Y), s.Z) * 0.5f, s * 0.5f);
    }
}
