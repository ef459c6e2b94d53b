/*
 * Checks that PlayerPosSheme turns formation markers into flat unit positions. The scene is
 * registered while the host is being built and then loaded by name, after which the component is
 * reached through its static MainPlayerPosSheme.
 */
using System.Numerics;
using Golazo.Engine;
using Golazo.Players;

namespace Golazo.Game.Tests.Players;

public sealed class PlayerPosShemeTests
{
    [Fact]
    public void Markers_at_20_0_minus_5_give_unit_positions_2_minus_1()
    {
        using var host = new HeadlessHost(new HostOptions(), r => r.Scenes.Register("Sketch", () =>
        {
            var sketch = new GameObject("Sketch", new GameObject("Pitch") { }.transform);
            // The offset separates local from world coordinates: the markers stand at (27, 0, 2)
            // in the world, yet the result must come from their local (20, 0, -5).
            sketch.transform.position = new Vector3(7f, 0f, 7f);
            Transform Marker(int i)
            {
                var marker = new GameObject("Marker" + i, sketch.transform).transform;
                marker.localPosition = new Vector3(20f, 0f, -5f);
                return marker;
            }
            var sheme = sketch.AddComponent<PlayerPosSheme>();
            sheme.DefendPositions = Enumerable.Range(0, 11).Select(Marker).ToArray();
            sheme.AttackPositions = Enumerable.Range(11, 11).Select(Marker).ToArray();
        }));
        host.LoadScene("Sketch");
        var sheme = PlayerPosSheme.MainPlayerPosSheme!;
        Assert.Same(host.Find<PlayerPosSheme>(), sheme);
        Assert.All(sheme.DefendUnitPositions.Concat(sheme.AttackUnitPositions), p => Assert.Equal(new Vector2(2f, -1f), p));
        // Assert.All also passes on an empty sequence, so the lengths are checked separately.
        Assert.Equal((11, 11), (sheme.DefendUnitPositions.Length, sheme.AttackUnitPositions.Length));
    }
}
