using System.Numerics;

namespace Golazo.Engine;

/// <summary>
/// One mesh of a body, drawn at a part of the rig with one of the renderer's materials. <paramref name="reduced"/>,
/// when given, is drawn instead while the body is small in the picture (an empty mesh draws nothing then).
/// </summary>
public readonly record struct BodyPart(Transform bone, Mesh mesh, int materialIndex, Mesh? reduced = null)
{
    public Mesh MeshFor(bool reducedDetail) => reducedDetail && reduced is not null ? reduced : mesh;
}

/// <summary>A skinned-style body: a set of meshes, each at a part of the rig and with one material slot.</summary>
public sealed class BodyRenderer : Renderer
{
    /// <summary>Below this share of the picture's height a body draws its parts' reduced meshes.</summary>
    public const float ReducedDetailShare = 0.09f;

    public List<BodyPart> parts { get; } = new();

    /// <summary>The body's standing height in metres, which says how tall it is drawn.</summary>
    public float height = 1.9f;

    /// <summary>
    /// Whether the body stands less than <see cref="ReducedDetailShare"/> of the picture high as
    /// <paramref name="camera"/> sees it from where it is.
    /// </summary>
    public bool DrawnSmall(Camera camera)
    {
        var centre = transform.position + new Vector3(0f, height * 0.5f, 0f);
        var distance = Vector3.Distance(camera.transform.position, centre);
        var pictureHeight = 2f * distance * MathF.Tan(camera.fieldOfView * Mathf.Deg2Rad * 0.5f);
        return height * MathF.Abs(transform.lossyScale.Y) < ReducedDetailShare * pictureHeight;
    }
}
