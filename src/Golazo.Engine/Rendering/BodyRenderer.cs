namespace Golazo.Engine;

/// <summary>One mesh of a body, drawn at a part of the rig with one of the renderer's materials.</summary>
public readonly record struct BodyPart(Transform bone, Mesh mesh, int materialIndex);

/// <summary>A skinned-style body: a set of meshes, each at a part of the rig and with one material slot.</summary>
public sealed class BodyRenderer : Renderer
{
    public List<BodyPart> parts { get; } = new();
}
