/*
 * Pins the conventions of the engine's maths helpers: a left-handed world with +y up and +z
 * forward, angles in degrees for Euler and Angle, and radians where a test multiplies by Degree.
 * Most tests are tables of inputs with results worked out by hand, compared through Near or a
 * rounded Assert.Equal. Where a scalar and a vector version of an operation exist, both are often
 * held to the same row. The later tests cover parented transforms, the AngleLimit shortcut and the
 * distance from a segment to a rectangle.
 */
using System.Numerics;

namespace Golazo.Engine.Tests;

public sealed class MathsTests
{
    /// <summary>
    /// Radians in one degree: multiply to get radians, divide to get degrees.
    /// </summary>
    private const float Degree = MathF.PI / 180f;

    /// <summary>
    /// The tolerance is an absolute distance, so it suits the small coordinates used here and would
    /// be too strict for very large ones.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, string label = "") =>
        Assert.True(Vector3.Distance(expected, actual) <= 1e-5f, $"{label}: expected {expected}, got {actual}");

    /// <summary>
    /// The last two rows tell the order of the axes apart. With (90, 90, 0), pitch takes up to
    /// forward and yaw then takes it to right; yaw first would leave up alone and end at forward.
    /// With (90, 0, 90), roll takes right to up and pitch takes that to forward.
    /// </summary>
    public static TheoryData<string, Quaternion, Vector3, Vector3> EulerCases => new()
    {
        { "yaw turns +z towards +x", Rotations.Euler(0, 90, 0), Vectors.Forward, Vectors.Right },
        { "pitch turns +z down", Rotations.Euler(90, 0, 0), Vectors.Forward, Vectors.Down },
        { "roll turns +x up", Rotations.Euler(0, 0, 90), Vectors.Right, Vectors.Up },
        { "x is applied before y", Rotations.Euler(90, 90, 0), Vectors.Up, Vectors.Right },
        { "z is applied before x", Rotations.Euler(90, 0, 90), Vectors.Right, Vectors.Forward },
    };

    [Theory]
    [MemberData(nameof(EulerCases))]
    public void Euler_angles_are_degrees_applied_z_then_x_then_y_in_the_left_handed_world(string label, Quaternion q, Vector3 from, Vector3 to)
    {
        Near(to, Vector3.Transform(from, q), label);
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 200, 5)]
    [InlineData(45, 0, 0)]
    [InlineData(0, 0, 270)]
    [InlineData(90, 30, 0)]     // looking straight down: only x and y are defined
    public void Euler_angles_read_back_from_a_rotation_give_the_same_rotation(float x, float y, float z)
    {
        var q = Rotations.Euler(x, y, z);
        var angles = Rotations.EulerAngles(q);
        Assert.All([angles.X, angles.Y, angles.Z], a => Assert.InRange(a, 0f, 360f));
        // Different angles can describe one rotation, above all at a pitch of 90, so the rotations
        // are compared and not the three numbers.
        Assert.True(Rotations.Angle(q, Rotations.Euler(angles)) < 0.05f, $"{angles}");
    }

    [Theory]
    [InlineData(0f, 1f, 90f, 1f, 0f)]
    [InlineData(1f, 0f, 90f, 0f, -1f)]
    [InlineData(3f, -2f, 30f, 1.5980762f, -3.2320508f)]
    [InlineData(0f, 1f, -90f, -1f, 0f)]
    public void Turning_about_the_vertical_follows_the_left_handed_formula(float x, float z, float degrees, float expectedX, float expectedZ)
    {
        // The height of 0.5 must come through unchanged, since the turn is about the vertical.
        var v = new Vector3(x, 0.5f, z);
        var a = degrees * Degree;
        // The fixed numbers first prove this formula, which then judges both RotateY and Euler.
        // For (3, -2) at 30 degrees, x is 3 * 0.866 - 2 * 0.5 = 1.598 and z is -3 * 0.5 - 2 *
        // 0.866 = -3.232.
        var formula = new Vector3(x * MathF.Cos(a) + z * MathF.Sin(a), 0.5f, -x * MathF.Sin(a) + z * MathF.Cos(a));

        Near(new Vector3(expectedX, 0.5f, expectedZ), formula);
        Near(formula, Vectors.RotateY(v, a));
        Near(formula, Vector3.Transform(v, Rotations.Euler(0, degrees, 0)));
    }

    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(-3f, 2f, 5f)]
    [InlineData(0f, -1f, 0f)]   // forward parallel to up: still a valid rotation
    public void Look_rotation_turns_z_to_forward_keeps_y_towards_up_and_x_as_up_cross_forward(float fx, float fy, float fz)
    {
        var forward = Vector3.Normalize(new Vector3(fx, fy, fz));
        // Forward is passed at length 4 to show that its length has no effect on the rotation.
        var q = Rotations.LookRotation(forward * 4f, Vectors.Up);

        Assert.Equal(1f, q.Length(), 5);
        Near(forward, Vector3.Transform(Vectors.Forward, q));
        var up = Vector3.Transform(Vectors.Up, q);
        var right = Vector3.Transform(Vectors.Right, q);
        Near(Vector3.Cross(up, forward), right);
        // Nearly vertical directions are left out because up cannot lean towards the world's up
        // there. Elsewhere up must point above the horizon and have no part along the horizontal
        // right axis, which means no roll.
        if (MathF.Abs(forward.Y) < 0.99f)
            Assert.True(up.Y > 0f && MathF.Abs(Vector3.Dot(up, Vector3.Cross(Vectors.Up, forward))) < 1e-5f, $"up {up}");
    }

    [Fact]
    public void Look_rotation_of_a_zero_vector_is_no_rotation()
    {
        Assert.Equal(Quaternion.Identity, Rotations.LookRotation(Vector3.Zero));
    }

    /// <summary>
    /// There is no dead zone around zero: even -1e-9 counts as negative.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(2.5f, 1f)]
    [InlineData(-1e-9f, -1f)]
    public void Sign_counts_zero_as_positive(float value, float sign) => Assert.Equal(sign, Mathf.Sign(value));

    [Theory]
    [InlineData(0f, 10f, -0.5f, 0f)]
    [InlineData(0f, 10f, 0.25f, 2.5f)]
    [InlineData(0f, 10f, 1.5f, 10f)]
    [InlineData(4f, -4f, 0.5f, 0f)]
    public void Lerp_clamps_t_to_the_unit_interval(float a, float b, float t, float expected)
    {
        Assert.Equal(expected, Mathf.Lerp(a, b, t));
        // The same value in all three components lets the vector version be checked against the
        // scalar row.
        Near(new Vector3(expected), Vectors.Lerp(new Vector3(a), new Vector3(b), t));
    }

    [Theory]
    [InlineData(5f, 0f, 10f, 5f)]
    [InlineData(-1f, 0f, 10f, 0f)]
    [InlineData(11f, 0f, 10f, 10f)]
    public void Clamp_keeps_values_within_the_bounds(float value, float min, float max, float expected)
    {
        Assert.Equal(expected, Mathf.Clamp(value, min, max));
        // The rows hold whole numbers, so the casts lose nothing and the integer overload must
        // agree.
        Assert.Equal((int)expected, Mathf.Clamp((int)value, (int)min, (int)max));
    }

    /// <summary>
    /// The step is a size without a sign: going from 5 to -5 by 4 gives 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(0f, 10f, 30f, 10f)]    // never overshoots
    [InlineData(5f, -5f, 4f, 1f)]
    [InlineData(2f, 2f, 1f, 2f)]
    public void Move_towards_changes_by_at_most_the_step_and_lands_on_the_target(float current, float target, float step, float expected)
    {
        Assert.Equal(expected, Mathf.MoveTowards(current, target, step));
        Near(new Vector3(expected, 0, 0), Vectors.MoveTowards(new Vector3(current, 0, 0), new Vector3(target, 0, 0), step));
    }

    [Fact]
    public void Rotate_towards_turns_by_at_most_the_angle_and_changes_length_by_at_most_the_step()
    {
        // The vectors are 90 degrees apart with lengths 2 and 5, so both limits apply: the turn
        // stops at 30 degrees and the length at 2 + 1 = 3.
        var turned = Vectors.RotateTowards(Vectors.Forward * 2f, Vectors.Right * 5f, 30f * Degree, 1f);
        Assert.Equal(30f, Vectors.Angle(Vectors.Forward, turned), 3);
        Assert.Equal(3f, turned.Length(), 5);
        Assert.True(turned.X > 0f);

        // Both limits exceed what is needed, so the result must be the target itself, direction
        // and length.
        var reached = Vectors.RotateTowards(Vectors.Forward, Vectors.Right * 1.5f, MathF.PI, 10f);
        Near(Vectors.Right * 1.5f, reached);

        // Opposite vectors do not settle which way to turn, so only the angle and the length are
        // checked, not the direction.
        var fromOpposite = Vectors.RotateTowards(Vectors.Forward, Vectors.Back, 90f * Degree, 0f);
        Assert.Equal(90f, Vectors.Angle(Vectors.Forward, fromOpposite), 3);
        Assert.Equal(1f, fromOpposite.Length(), 5);
    }

    /// <summary>
    /// Inputs of different lengths show that only direction counts.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 0f, 1f, 90f)]
    [InlineData(1f, 0f, 0f, -3f, 0f, 0f, 180f)]
    [InlineData(1f, 1f, 0f, 2f, 0f, 0f, 45f)]
    [InlineData(0f, 0f, 0f, 1f, 0f, 0f, 0f)]   // a zero vector has no angle
    public void Angle_between_vectors_is_unsigned_degrees(float ax, float ay, float az, float bx, float by, float bz, float degrees)
    {
        Assert.Equal(degrees, Vectors.Angle(new(ax, ay, az), new(bx, by, bz)), 3);
    }

    [Fact]
    public void Projection_splits_a_vector_into_its_part_along_a_normal_and_the_rest()
    {
        var v = new Vector3(3f, 4f, -2f);
        // The normal has length 2 on purpose. The part along it is normal * (8 / 4) = (0, 4, 0);
        // treating the normal as a unit vector would give 16.
        var normal = new Vector3(0f, 2f, 0f);
        Near(new Vector3(0f, 4f, 0f), Vectors.Project(v, normal));
        Near(new Vector3(3f, 0f, -2f), Vectors.ProjectOnPlane(v, normal));
        // A zero normal must give zero and not NaN from a division by its squared length.
        Assert.Equal(Vector3.Zero, Vectors.Project(v, Vector3.Zero));
    }

    [Fact]
    public void Quaternion_interpolation_is_normalised_clamped_and_spherical()
    {
        var a = Quaternion.Identity;
        var b = Rotations.Euler(0, 90, 0);

        Assert.Equal(45f, Rotations.Angle(a, Rotations.Slerp(a, b, 0.5f)), 2);
        Assert.Equal(1f, Rotations.Lerp(a, b, 0.3f).Length(), 5);
        // A t of 2 stops at b, and -1 in the next line stops at a.
        Assert.Equal(0f, Rotations.Angle(b, Rotations.Slerp(a, b, 2f)), 2);
        Assert.Equal(0f, Rotations.Angle(a, Rotations.Lerp(a, b, -1f)), 2);
        Assert.Equal(30f, Rotations.Angle(a, Rotations.RotateTowards(a, b, 30f)), 2);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, true)]
    [InlineData(1f, 2f, 3f, true)]      // a corner
    [InlineData(1f, 0f, 0f, true)]      // a face
    [InlineData(1.001f, 0f, 0f, false)]
    [InlineData(0f, -2.01f, 0f, false)]
    public void Box_containment_counts_faces_as_inside(float x, float y, float z, bool inside)
    {
        // The second argument is the full size, so the box reaches 1, 2 and 3 from its centre.
        var box = new Bounds(Vector3.Zero, new Vector3(2f, 4f, 6f));
        Assert.Equal(inside, box.Contains(new Vector3(x, y, z)));
    }

    [Fact]
    public void Transforms_compose_scale_rotation_and_translation_through_parents()
    {
        using var host = new HeadlessHost(new HostOptions());
        var parent = new GameObject("Parent").transform;
        parent.position = new Vector3(10f, 0f, 0f);
        parent.rotation = Rotations.Euler(0, 90, 0);
        parent.localScale = new Vector3(2f);
        var child = new GameObject("Child", parent).transform;
        child.localPosition = new Vector3(0f, 0f, 1f);

        // The local (0, 0, 1) is scaled to (0, 0, 2), turned by the yaw to (2, 0, 0), then moved
        // by 10 to x = 12. Another order would give another point.
        Near(new Vector3(12f, 0f, 0f), child.position);
        Near(Vectors.Right, child.forward);
        child.position = new Vector3(10f, 2f, 0f);
        // Setting a world position runs the chain backwards: (10, 2, 0) less the parent's position
        // is (0, 2, 0), which the yaw leaves alone and the scale halves.
        Near(new Vector3(0f, 1f, 0f), child.localPosition);

        // Detaching keeps the world placement, so the child takes the parent's scale of 2 into its
        // own local scale.
        child.SetParent(null);
        Near(new Vector3(10f, 2f, 0f), child.position);
        Near(new Vector3(2f), child.localScale);
    }

    public static TheoryData<string, float> AngleLimits => new()
    {
        { "a footballer's turn in a frame", 0.1667f },
        { "none (a held world)", 0f },
        { "a cone of 60 degrees", 60f * Degree },
        { "nearly about-turn", 179.9f * Degree },
        { "more than a half turn", 4f },
    };

    // Vectors at angles ever closer to the limit on both sides, of lengths other than 1: wherever the limit
    // tells, it must tell what comparing the angle tells; far from the limit it must tell (the bounds of the
    // radians form are loose for wide limits, which it is not made for).
    [Theory]
    [MemberData(nameof(AngleLimits))]
    public void An_angle_limit_answers_as_the_angle_would_and_answers_whenever_the_angle_is_clearly_on_one_side(string label, float radians)
    {
        // The radians form gets the raw limit, even 4, which is beyond a half turn. The degrees
        // form is capped at 180.
        var limits = new[] { ("in radians", AngleLimit.Radians(radians)), ("in degrees", AngleLimit.Degrees(MathF.Min(radians, MathF.PI) / Degree)) };
        foreach (var (kind, limit) in limits)
        {
            var degrees = MathF.Min(radians, MathF.PI) / Degree;
            // The steps shrink to 0, where rounding could make the shortcut and the measured angle
            // disagree.
            foreach (var step in new[] { 0.3f, 1e-2f, 1e-3f, 1e-4f, 1e-5f, 1e-6f, 0f })
            {
                foreach (var angle in new[] { radians - step, radians + step })
                {
                    // The angle between two vectors lies between 0 and pi, so probes outside that
                    // range would not have the angle they claim.
                    if (angle < 0f || angle > MathF.PI)
                        continue;
                    var from = new Vector3(2.5f, 0f, 0f);
                    var to = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * 0.7f;
                    var told = limit.Holds(from, to);
                    // Each form is judged by a comparison in its own unit, because converting
                    // could round differently right at the limit.
                    var exact = kind == "in radians" ? Vectors.Angle(from, to) * Degree <= radians : Vectors.Angle(from, to) <= degrees;
                    // A null answer means the limit cannot tell. It counts as a failure only at
                    // the 0.3 rad step, and for the radians form only with limits up to 1.1 rad,
                    // which takes in the 60 degree cone at 1.047.
                    if (told is { } within)
                        Assert.True(within == exact, $"{label}, {kind}, {angle} rad: told {within}, the angle says {exact}");
                    else
                        Assert.False(step >= 0.3f && (kind == "in degrees" || radians <= 1.1f), $"{label}, {kind}, {angle} rad: not told though {step} rad from the limit");
                }
            }
        }
    }

    [Fact]
    public void An_angle_limit_leaves_zero_and_broken_vectors_and_a_negative_limit_to_the_angle()
    {
        // Null here leaves the decision to the caller, who must measure the angle instead.
        Assert.Null(AngleLimit.Degrees(60f).Holds(Vector3.Zero, Vectors.Forward));
        Assert.Null(AngleLimit.Degrees(60f).Holds(new Vector3(float.NaN, 0f, 1f), Vectors.Forward));
        Assert.Null(AngleLimit.Radians(-0.1f).Holds(Vectors.Forward, Vectors.Forward));
    }

    [Theory]
    [InlineData("crossing it", -3f, 0f, 3f, 0f, 0f)]
    [InlineData("ending inside", -3f, 0f, 0f, 0f, 0f)]
    [InlineData("along a side", -3f, 2f, 3f, 2f, 1f)]
    [InlineData("an end nearest", 3f, 0f, 5f, 0f, 1f)]
    [InlineData("past a corner", 3f, 0f, 0f, 4f, 0.2f)]
    [InlineData("a point off a corner", 3f, 2f, 3f, 2f, 1.414214f)]
    public void The_distance_from_a_segment_to_a_rectangle_is_to_its_nearest_side_end_or_corner(string label, float x0, float y0, float x1, float y1, float expected)
    {
        var distance = Flat.SegmentToRectangle(new Vector2(x0, y0), new Vector2(x1, y1), new Vector2(2f, 1f));
        Assert.True(MathF.Abs(distance - expected) < 1e-5f, $"{label}: {distance}");
    }
}
