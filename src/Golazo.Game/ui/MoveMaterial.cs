using System.Numerics;
using Golazo.Engine;

namespace Golazo.UI;

/// <summary>Scrolls the main texture of its object's material by <see cref="delta"/> per second.</summary>
public sealed class MoveMaterial : Behaviour
{
    /// <summary>Texture offset change per second.</summary>
    public Vector2 delta;

    private Material? material;

    protected internal override void Start() => material = GetComponent<Renderer>()?.material;

    protected internal override void Update()
    {
        if (material is not null)
            material.mainTextureOffset += delta * Time.deltaTime;
    }
}
