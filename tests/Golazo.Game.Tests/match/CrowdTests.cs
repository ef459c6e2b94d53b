using Golazo.Content;
using Golazo.Engine;
using Golazo.Match;

namespace Golazo.Game.Tests.Match;

public sealed class CrowdTests
{
    // The window host re-merges meshes of this many vertices or fewer on the CPU every frame.
    private const int HostSmallMesh = 2048;

    [Theory]
    [InlineData("Court1", true)]
    [InlineData("Court2", false)]
    [InlineData("Court3", false)]
    public void The_crowd_is_one_mesh_per_stand_section_with_every_spectator_in_its_stand(string scene, bool twoTiers)
    {
        var folder = Directory.CreateTempSubdirectory("golazo-crowd-").FullName;
        using var host = GameHost.Headless(new HostOptions { DataFolder = folder });
        host.Runtime.MakeCurrent();
        host.LoadScene(scene);
        var crowd = GameObject.Find("Crowd")!.GetComponent<CrowdWave>()!;
        var meshes = crowd.groups.Select(g => g.GetComponent<MeshRenderer>()!.mesh!).ToList();
        var field = Court.MainCourt!.FieldSize;

        Assert.True(meshes.Count >= 4, $"{meshes.Count} crowd meshes");
        Assert.All(meshes, m => Assert.Equal(m.vertices.Length, m.colors.Length));
        // No spectator strays from the stadium, and no section wraps round it (that would defeat culling).
        Assert.All(meshes, m => Assert.True(m.bounds.size.X < 2f * field.X + 60f && m.bounds.size.Z < 2f * field.Z + 60f, $"{m.name} spans {m.bounds.size}"));
        Assert.All(meshes, m => Assert.True(MathF.Min(m.bounds.size.X, m.bounds.size.Z) < 30f, $"{m.name} spans {m.bounds.size}"));
        if (twoTiers)
            Assert.All(meshes, m => Assert.True(m.vertices.Length > HostSmallMesh, $"{m.name}: {m.vertices.Length} vertices"));
    }
}
