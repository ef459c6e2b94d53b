using Golazo.Engine;
using Golazo.Match;

namespace Golazo.Content;

/// <summary>The landing-point marker: a bright ring on the grass where a high ball will come down.</summary>
public static class LandPointModel
{

    public static Template Template { get; } = new("LandPoint", Build);

    public static GameObject Build()
    {
        var marker = new GameObject("LandPoint");
        marker.AddComponent<LandPoint>();
        var renderer = marker.AddComponent<MeshRenderer>();
        renderer.mesh = MeshBuilder.Lathe([new(0.55f, 0f), new(0.38f, 0f)], 24, "LandRing");
        renderer.material = new Material("LandPoint", new Color(1f, 0.85f, 0.1f, 0.85f)) { unlit = true };
        marker.transform.position = new System.Numerics.Vector3(0f, -20f, 0f);
        return marker;
    }
}
