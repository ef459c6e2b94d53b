namespace Golazo.Engine;

/// <summary>Draws one mesh at its object's transform with its first material.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? mesh { get; set; }
}
