namespace Golazo.Engine;

/// <summary>Draws a mesh at its object's transform: sub-mesh i with material i (the last material for any beyond).</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? mesh { get; set; }
}
