/*
 * Checks the footballer's reduced figure, first as a mesh and then in use. One test builds a model
 * and compares both details of its body parts for triangles, material slots and outline. The other
 * loads a court, the viewer and the cup celebration in turn, and asks each BodyRenderer whether
 * the main camera would have it drawn small.
 */
using System.Numerics;
using Golazo.Content;
using Golazo.Engine;
using Golazo.Match;
using Golazo.UI;

namespace Golazo.Game.Tests.Scenes;

public sealed class FootballerDetailTests
{
    [Fact]
    public void The_reduced_figure_keeps_the_outline_and_every_colour_with_a_third_of_the_triangles()
    {
        using var host = GameHost.Headless(new HostOptions());
        host.Runtime.MakeCurrent();
        var body = FootballerModel.Build().GetComponentInChildren<BodyRenderer>()!;

        int Triangles(bool reduced) => body.parts.Sum(p => p.MeshFor(reduced).triangles.Length / 3);
        // Parts with no triangles at a detail are left out, so a part may vanish from the reduced
        // figure as long as another still uses its material.
        int[] Slots(bool reduced) => body.parts.Where(p => p.MeshFor(reduced).triangles.Length > 0).Select(p => p.materialIndex).Distinct().Order().ToArray();
        Bounds Outline(bool reduced)
        {
            // Each vertex goes through its bone's matrix, so the bounds are those of the assembled
            // figure and not of parts in their own space.
            var points = body.parts.SelectMany(p => p.MeshFor(reduced).vertices.Select(v => Vector3.Transform(v, p.bone.localToWorldMatrix))).ToList();
            return Bounds.FromMinMax(points.Aggregate(Vector3.Min), points.Aggregate(Vector3.Max));
        }

        Assert.True(Triangles(true) * 3 <= Triangles(false), $"{Triangles(true)} reduced triangles against {Triangles(false)}");
        Assert.Equal(Slots(false), Slots(true));
        var (full, far) = (Outline(false), Outline(true));
        Assert.True(Vector3.Distance(full.min, far.min) < 0.03f && Vector3.Distance(full.max, far.max) < 0.03f,
            $"full {full.min}–{full.max}, reduced {far.min}–{far.max}");
    }

    [Fact]
    public void Figures_are_reduced_from_the_match_camera_and_full_in_the_viewer_and_on_the_cup_stage()
    {
        static List<BodyRenderer> Bodies() => EngineObject.FindObjectsOfType<BodyRenderer>();
        var folder = Directory.CreateTempSubdirectory("golazo-detail-").FullName;

        using (var match = GameHost.Headless(new HostOptions { DataFolder = folder }))
        {
            match.Runtime.MakeCurrent();
            match.LoadScene("Court1");
            match.RunFrame();
            CameraControl.MainCameraControl!.UpdateCamera();
            Assert.Equal(23, Bodies().Count);
            Assert.All(Bodies(), b => Assert.True(b.DrawnSmall(Camera.main!), $"{b.transform.parent!.name} drawn full"));
        }
        foreach (var scene in new[] { ViewerScene.Name, MatchEndMenu.CelebrationScene })
        {
            using var host = GameHost.Headless(new HostOptions { DataFolder = folder });
            host.Runtime.MakeCurrent();
            host.LoadScene(scene);
            host.RunSeconds(1f);
            // Assert.All passes on an empty list, so without this a scene with no figures would
            // pass unnoticed.
            Assert.NotEmpty(Bodies());
            Assert.All(Bodies(), b => Assert.False(b.DrawnSmall(Camera.main!), $"{scene}: {b.transform.parent!.name} reduced"));
        }
    }
}
