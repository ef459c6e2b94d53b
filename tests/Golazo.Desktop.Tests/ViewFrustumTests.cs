/*
 * Places one sphere at a time before a camera at the origin and checks whether its view frustum
 * reports it as seen.
 */
using System.Numerics;
using Golazo.Engine;
using Golazo.Engine.Raylib;

namespace Golazo.Desktop.Tests;

public sealed class ViewFrustumTests
{
    /// <summary>
    /// The radius decides the edge cases: at z = 150 a sphere of radius 60 reaches back to 90,
    /// inside the far plane at 100, while radius 1 stops at 149.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 0.5f, true)]
    [InlineData(0, 0, -10, 0.5f, false)]
    [InlineData(0, 0, -10, 10.5f, true)]
    [InlineData(40, 0, 10, 1f, false)]
    [InlineData(-40, 0, 10, 1f, false)]
    [InlineData(0, 40, 10, 1f, false)]
    [InlineData(0, 0, 150, 1f, false)]
    [InlineData(0, 0, 150, 60f, true)]
    [InlineData(12, 0, 20, 0.1f, true)]
    public void A_sphere_is_seen_unless_it_lies_wholly_outside_one_plane(float x, float y, float z, float radius, bool seen)
    {
        using var runtime = new Runtime();
        runtime.Input.ScreenSize = new Vector2(1280, 720);
        var camera = new GameObject("Eye").AddComponent<Camera>();
        camera.fieldOfView = 60f;
        camera.farClipPlane = 100f;
        camera.transform.position = Vector3.Zero;
        Assert.Equal(seen, ViewFrustum.Of(camera).Sees(new Vector3(x, y, z), radius));
    }
}
