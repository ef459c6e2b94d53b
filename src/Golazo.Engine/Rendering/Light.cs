using System.Numerics;

namespace Golazo.Engine;

/// <summary>The scene's directional light; it shines along its object's forward.</summary>
public sealed class Light : Behaviour
{
    public Color color = Color.white;
    public float intensity = 1f;

    public Vector3 direction => transform.forward;
}
