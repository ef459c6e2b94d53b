/*
 * Shows one reused effect three times and checks that each showing has newborn particles and is
 * switched off again when its time is up. Run steps the host and then ticks the effect, because
 * the test holds the effect itself.
 */
using System.Numerics;
using Golazo.Content;
using Golazo.Engine;
using Golazo.Players;

namespace Golazo.Game.Tests.Players;

public sealed class ReusedEffectTests
{
    private const float Frame = 1f / 60f;

    private static void Run(HeadlessHost host, ReusedEffect effect, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            host.RunFrames(1);
            effect.Tick(Frame);
        }
    }

    private static int YoungParticles(GameObject shown) =>
        shown.GetComponentsInChildren<ParticleSystem>(includeInactive: true).Sum(p => p.Particles.ToArray().Count(q => q.age < 0.1f));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_showing_of_a_kick_puff_plays_fresh_particles(bool prepared)
    {
        using var host = GameHost.Headless(new HostOptions());
        var puff = host.Runtime.Build(() => GlobalContentBuilder.Add()).BallKickParticle!;
        var effect = new ReusedEffect(0.5f);
        if (prepared)
            effect.Prepare(puff, null);
        for (var showing = 1; showing <= 3; showing++)
        {
            effect.Show(puff, null, new Vector3(showing, 0f, 0f));
            // Three frames are 0.05 s, so particles born at this showing are still under the 0.1 s
            // that YoungParticles counts.
            Run(host, effect, 3);
            // Single also fails on a second copy, so the showings must share one object.
            var shown = host.Runtime.Objects.Single(o => o.name.StartsWith("BallKickParticle", StringComparison.Ordinal));
            Assert.True(YoungParticles(shown) > 0, $"showing {showing}");
            Run(host, effect, 60);
            Assert.False(shown.activeSelf);
        }
    }
}
