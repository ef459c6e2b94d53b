/*
 * Turns a radius, a height and an axis into a physics capsule. Each setter stores its value, then
 * calls Reshape, which acts only while the collider has a body. BuildShapes applies the object's
 * scale itself, whereas LocalBounds stays unscaled because the inherited bounds getter transforms
 * its corners to world space.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Golazo.Engine;

/// <summary>A capsule-shaped collider: a cylinder with half-sphere ends along one local axis.</summary>
public sealed class CapsuleCollider : Collider
{
    private float radiusValue = 0.5f;
    private float heightValue = 2f;
    private int directionValue = 1;

    /// <summary>Radius of the cylinder and its end caps.</summary>
    public float radius
    {
        get => radiusValue;
        set
        {
            radiusValue = value;
            Reshape();
        }
    }

    /// <summary>Full height, end caps included.</summary>
    public float height
    {
        get => heightValue;
        set
        {
            heightValue = value;
            Reshape();
        }
    }

    /// <summary>The local axis the capsule lies along: 0 = x, 1 = y, 2 = z.</summary>
    public int direction
    {
        get => directionValue;
        set
        {
            directionValue = Math.Clamp(value, 0, 2);
            Reshape();
        }
    }

    protected override Bounds LocalBounds()
    {
        // A height below the diameter counts as the diameter, so the box never gets smaller than
        // the ball.
        var along = MathF.Max(heightValue, radiusValue * 2f);
        var across = radiusValue * 2f;
        var size = directionValue switch
        {
            0 => new Vector3(along, across, across),
            2 => new Vector3(across, across, along),
            _ => new Vector3(across, along, across),
        };
        return new(center, size);
    }

    internal override void BuildShapes(Vector3 scale)
    {
        // The library's capsule stands along y, so x and z need a quarter turn. The cross-section
        // must stay round, so the larger sideways scale wins: (2, 1, 3) along y widens by 3.
        var (alongScale, acrossScale, turn) = directionValue switch
        {
            0 => (scale.X, MaxAbs(scale.Y, scale.Z), Quaternion.CreateFromAxisAngle(Vectors.Forward, -MathF.PI / 2f)),
            2 => (scale.Z, MaxAbs(scale.X, scale.Y), Quaternion.CreateFromAxisAngle(Vectors.Right, MathF.PI / 2f)),
            _ => (scale.Y, MaxAbs(scale.X, scale.Z), Quaternion.Identity),
        };
        var r = MathF.Max(radiusValue * acrossScale, 1e-4f);
        // Only the cylinder's length: height 2 and radius 0.5 unscaled give 1; height 0.8 gives 0,
        // a ball.
        var length = MathF.Max(heightValue * MathF.Abs(alongScale) - 2f * r, 0f);
        AddShape(new CapsuleShape(r, length), center * scale, turn, r);
    }
}
