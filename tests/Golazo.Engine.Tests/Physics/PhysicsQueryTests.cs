/*
 * Casts rays into scenes of one or two boxes and checks which colliders are hit, at what distance
 * and in what order, and how layers become masks. The queries are static and take no scene, so
 * each test keeps its PhysicsScene alive while it casts. Expected distances run to a box's face,
 * half a unit before its centre.
 */
using System.Numerics;

namespace Golazo.Engine.Tests.Physics;

public sealed class PhysicsQueryTests
{
    /// <summary>
    /// Seen from the origin the faces lie at 2.5 and 7.5. Only Far is on the UI layer, so a mask
    /// can pick it out behind Near.
    /// </summary>
    private static PhysicsScene TwoBoxes() => new(() =>
    {
        PhysicsScene.Box("Near", new Vector3(3f, 0f, 0f), Vector3.One);
        PhysicsScene.Box("Far", new Vector3(8f, 0f, 0f), Vector3.One).layer = LayerMask.NameToLayer("UI");
    });

    [Theory]
    [InlineData(float.PositiveInfinity, LayerMask.DefaultRaycastLayers, "Near", 2.5f)]
    [InlineData(2f, LayerMask.DefaultRaycastLayers, null, 0f)]
    [InlineData(float.PositiveInfinity, 1 << LayerMask.UILayer, "Far", 7.5f)]
    public void The_nearest_hit_within_reach_on_the_mask_wins(float maxDistance, int mask, string? expected, float distance)
    {
        using var scene = TwoBoxes();
        var found = Engine.Physics.Raycast(new Ray(Vector3.Zero, Vectors.Right), out var hit, maxDistance, mask);
        Assert.Equal(expected is not null, found);
        if (expected is null)
        {
            // A miss must also leave the hit without a collider; a reach of 2 ends half a unit
            // before Near.
            Assert.Null(hit.collider);
            return;
        }
        Assert.Equal(expected, hit.collider.gameObject.name);
        Assert.Equal(distance, hit.distance, 3);
        Assert.Equal(new Vector3(distance, 0f, 0f), hit.point);
        Assert.Equal(-1f, hit.normal.X, 3);
    }

    [Fact]
    public void All_hits_come_nearest_first_and_respect_reach()
    {
        using var scene = TwoBoxes();
        var all = Engine.Physics.RaycastAll(new Ray(new Vector3(12f, 0f, 0f), Vectors.Left));
        Assert.Equal(["Far", "Near"], all.Select(h => h.collider.gameObject.name));
        Assert.Equal(3.5f, all[0].distance, 3);
        // From x = 12 Far's face is 3.5 away and Near's 8.5, so a reach of 5 leaves one hit.
        Assert.Single(Engine.Physics.RaycastAll(new Ray(new Vector3(12f, 0f, 0f), Vectors.Left), 5f));
    }

    [Fact]
    public void Rays_see_a_moved_static_collider_at_once_even_while_time_stands_still()
    {
        GameObject box = null!;
        using var scene = new PhysicsScene(() => box = PhysicsScene.Box("Button", new Vector3(3f, 0f, 0f), Vector3.One));
        scene.Host.TimeScale = 0f;
        // No frame runs between this move and the rays, so the queries themselves have to pick up
        // the new transform.
        box.transform.position = new Vector3(0f, 0f, 5f);
        Assert.False(Engine.Physics.Raycast(Vector3.Zero, Vectors.Right, 100f));
        Assert.True(Engine.Physics.Raycast(Vector3.Zero, Vectors.Forward, out var hit));
        Assert.Equal(4.5f, hit.distance, 3);
    }

    [Fact]
    public void Disabled_and_destroyed_colliders_are_not_hit_and_a_ray_from_inside_does_not_hit_its_box()
    {
        GameObject near = null!;
        GameObject far = null!;
        using var scene = new PhysicsScene(() =>
        {
            near = PhysicsScene.Box("Near", new Vector3(3f, 0f, 0f), Vector3.One);
            far = PhysicsScene.Box("Far", new Vector3(8f, 0f, 0f), Vector3.One);
        });
        var ray = new Ray(Vector3.Zero, Vectors.Right);
        near.GetComponent<BoxCollider>()!.enabled = false;
        Assert.True(Engine.Physics.Raycast(ray, out var hit));
        Assert.Equal("Far", hit.collider.name);
        EngineObject.Destroy(far);
        // The destroyed box is checked only after a frame has run, whereas switching a collider
        // off must show at once.
        scene.Host.RunFrame();
        Assert.False(Engine.Physics.Raycast(ray, out _));
        near.GetComponent<BoxCollider>()!.enabled = true;
        // Far is gone and Near is enabled again, so the empty result can only mean that a ray
        // starting at Near's centre skips it.
        Assert.Empty(Engine.Physics.RaycastAll(new Ray(new Vector3(3f, 0f, 0f), Vectors.Right)));
    }

    [Fact]
    public void Layer_names_and_masks()
    {
        Assert.Equal(5, LayerMask.NameToLayer("UI"));
        Assert.Equal(-1, LayerMask.NameToLayer("NoSuchLayer"));
        Assert.Equal(-1, LayerMask.NameToLayer(""));
        // An unknown name must add no bit. Its layer number is -1, and in C# shifting 1 by -1
        // would set the top bit instead of nothing.
        Assert.Equal((1 << 0) | (1 << 5), LayerMask.GetMask("Default", "UI", "NoSuchLayer"));
        Assert.Equal("UI", LayerMask.LayerToName(5));
    }
}
