using System.Numerics;
using Golazo.Engine;

namespace Golazo.Content;

/// <summary>
/// One stand's crowd, cut into sections along its length once every spectator is placed. Each section
/// is its own mesh, so that the window host skips the sections the camera cannot see, and its own
/// swaying group.
/// </summary>
internal sealed class CrowdSections
{
    // About 2,800 vertices a section: above the host's small-mesh size (small meshes are re-merged on
    // the CPU every frame), yet small enough that a two-tier stand splits into several sections.
    private const int QuadsPerSection = 700;

    private readonly List<Figure> figures = new();

    /// <summary>
    /// One spectator quad, corners in order from bottom left; <paramref name="along"/> runs from 0 to 1
    /// across the stand.
    /// </summary>
    public readonly record struct Figure(float along, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal, Color shirt, Color skin);

    public void Add(in Figure figure) => figures.Add(figure);

    /// <summary>Builds the sections as children of the wave's object, one renderer each.</summary>
    public void AddTo(CrowdWave wave)
    {
        if (figures.Count == 0)
            return;
        var sections = Math.Max(1, figures.Count / QuadsPerSection);
        var groups = new MeshData[sections];
        for (var i = 0; i < groups.Length; i++)
            groups[i] = new MeshData();
        foreach (var f in figures)
        {
            var section = Math.Clamp((int)(f.along * sections), 0, sections - 1);
            var data = groups[section];
            data.Quad(f.a, f.b, f.c, f.d, f.normal);
            data.colors.AddRange([f.shirt, f.shirt, f.skin, f.skin]);
        }
        foreach (var data in groups)
        {
            var name = $"Crowd{wave.groups.Count + 1}";
            var go = new GameObject(name, wave.transform);
            var renderer = go.AddComponent<MeshRenderer>();
            renderer.mesh = data.ToMesh(name);
            renderer.material = new Material("Crowd", Color.white);
            wave.groups.Add(go.transform);
        }
    }
}
