/*
 * Checks that the effect templates in the built catalogue show something once they are
 * instantiated in a headless game. Each test starts its own host, builds the catalogue inside that
 * host's runtime, instantiates templates, and then reads particle counts, mesh vertices or the
 * recorded draw list instead of pixels.
 */
using System.Numerics;
using Golazo.Content;
using Golazo.Data;
using Golazo.Engine;

namespace Golazo.Game.Tests.Data;

public sealed class EffectTemplateTests
{
    private static GlobalContent Content(HeadlessHost host) => host.Runtime.Build(() => GlobalContentBuilder.Add());

    [Fact]
    public void Particle_effects_burst_or_stream_from_their_first_frames()
    {
        using var host = GameHost.Headless(new HostOptions());
        var c = Content(host);
        var effects = new[] { c.DustParticlePrefab1, c.SlideDustParticlePrefab1, c.BallKickParticle, c.BallHitParticle, c.BallGoalParticle, c.SprintParticle };
        var made = effects.Select(t => EngineObject.Instantiate(t!)).ToList();
        host.RunFrames(6);
        // Particles are summed over the whole object tree, so an effect passes when any one of its
        // systems has emitted within the six frames.
        foreach (var effect in made)
            Assert.True(effect.GetComponentsInChildren<ParticleSystem>().Sum(p => p.particleCount) > 0, effect.name);
        Assert.Empty(host.Log.Errors);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(-135f)]
    public void The_arrow_lies_flat_and_points_along_its_objects_forward(float yaw)
    {
        using var host = GameHost.Headless(new HostOptions());
        var arrow = EngineObject.Instantiate(Content(host).PlayerIndArrowPrefab!);
        arrow.transform.rotation = Rotations.Euler(new Vector3(0, yaw, 0));
        var renderer = arrow.GetComponentInChildren<MeshRenderer>()!;
        var world = renderer.mesh!.vertices.Select(v => renderer.transform.TransformPoint(v)).ToList();
        // A turn about the vertical axis leaves heights alone, so the same narrow band around zero
        // holds for each yaw.
        Assert.All(world, v => Assert.InRange(v.Y, -0.02f, 0.02f));
        var tip = world.MaxBy(v => Vector3.Dot(v, arrow.transform.forward));
        // The vertex furthest along forward is taken as the tip. A dot product above 0.99 between
        // unit vectors allows about 8 degrees of error.
        var tipDirection = Vector3.Normalize(tip with { Y = 0 });
        Assert.True(Vector3.Dot(tipDirection, arrow.transform.forward) > 0.99f);
    }

    [Fact]
    public void The_goal_screen_effect_draws_confetti_over_the_screen()
    {
        using var host = GameHost.Headless(new HostOptions());
        host.Input.SetScreenSize(1280, 720);
        EngineObject.Instantiate(Content(host).GoalGUIEffect1!);
        host.RunFrames(30);
        var confetti = host.Runtime.Service<DrawList>().Gui.Where(d => d.kind == DrawKind.Rect).ToList();
        Assert.True(confetti.Count >= 50);
        // 640 is the middle of the 1280 wide screen, so confetti bunched on one side fails.
        Assert.Contains(confetti, d => d.rect.x < 640);
        Assert.Contains(confetti, d => d.rect.x > 640);
    }
}
