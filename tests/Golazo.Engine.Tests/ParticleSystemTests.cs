/*
 * Runs a ParticleSystem in a headless scene and checks its particle counts, motion, look and use
 * of random numbers. Scene creates the system and applies a test's settings while the scene is
 * being built; the test then steps frames or calls Emit, Play and Stop, and reads the live
 * particles. Expected counts come from rate, bursts and lifetime at 60 frames a second. Two
 * properties matter beyond looks: replaying an effect must not allocate, and particles must not
 * disturb the game's own random sequence.
 */
using System.Numerics;

namespace Golazo.Engine.Tests;

public sealed class ParticleSystemTests
{
    /// <summary>
    /// The settings are applied before the first frame is run, which lets playOnAwake be turned off
    /// in time. The caller takes over the host and must dispose of it.
    /// </summary>
    private static (HeadlessHost host, ParticleSystem ps) Scene(Action<ParticleSystem> setUp)
    {
        ParticleSystem? made = null;
        var host = new HeadlessHost(new HostOptions(), r => r.Scenes.Register("S", () =>
        {
            made = new GameObject("Fx").AddComponent<ParticleSystem>();
            setUp(made);
        }));
        host.LoadScene("S");
        return (host, made!);
    }

    [Fact]
    public void Continuous_emission_follows_the_rate_and_bursts_come_once_per_cycle()
    {
        var (host, ps) = Scene(p =>
        {
            p.emissionRate = 30f;
            p.startLifetime = 10f;
            p.duration = 1f;
            p.bursts = [new ParticleBurst(0f, 5), new ParticleBurst(0.5f, 7)];
        });
        using (host)
        {
            host.RunFrames(60);
            // One second gives 30 by rate and 5 + 7 by bursts. The margin of one allows for the
            // frame on which a cycle or an emission falls due. With a life of 10 s none has died
            // yet, even after the second cycle.
            Assert.InRange(ps.particleCount, 30 + 12 - 1, 30 + 12 + 1);
            host.RunFrames(60);
            Assert.InRange(ps.particleCount, 60 + 24 - 1, 60 + 24 + 1);
        }
    }

    [Fact]
    public void Emitting_past_the_store_keeps_every_particle_and_stops_at_the_most_alive()
    {
        var (host, ps) = Scene(p =>
        {
            p.playOnAwake = false;
            p.startLifetime = 3f;
        });
        using (host)
        {
            ps.Emit(10);
            ps.Emit(300);
            // Both batches must survive in full, although the second is far larger than the first.
            Assert.Equal(310, ps.particleCount);
            // The request would bring the total to 2310, so the surplus beyond MaxParticles is
            // dropped without an error.
            ps.Emit(2000);
            Assert.Equal(ParticleSystem.MaxParticles, ps.particleCount);
            // Reading each lifetime catches entries that were lost or left blank as the store
            // grew.
            foreach (var particle in ps.Particles)
                Assert.Equal(3f, particle.lifetime);
        }
    }

    [Fact]
    public void An_effect_played_again_while_its_burst_lives_keeps_both_bursts_without_growing_its_store()
    {
        var (host, ps) = Scene(p =>
        {
            p.loop = false;
            p.playOnAwake = false;
            p.emissionRate = 0f;
            p.startLifetime = 2f;
            p.bursts = [new ParticleBurst(0f, 10)];
        });
        using (host)
        {
            // A first frame runs before measuring, so that start-up allocations are not counted
            // against the replays.
            host.RunFrame();
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            ps.Play();
            host.RunFrames(30);
            ps.Play();
            host.RunFrames(30);
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;

            // The plays are half a second apart and particles live for 2 s, so the first burst of
            // 10 is still alive beside the second.
            Assert.Equal(20, ps.particleCount);
            Assert.Equal(0, bytes);
        }
    }

    [Fact]
    public void A_cycle_that_does_not_loop_stops_emitting_and_ends_playing_once_its_particles_die()
    {
        var (host, ps) = Scene(p =>
        {
            p.loop = false;
            p.duration = 0.5f;
            p.startLifetime = 0.5f;
            p.emissionRate = 0f;
            p.bursts = [new ParticleBurst(0f, 20)];
        });
        using (host)
        {
            host.RunFrames(1);
            Assert.True(ps.isPlaying);
            Assert.Equal(20, ps.particleCount);
            // By now 46 frames, about 0.77 s, have passed, which is beyond both the cycle and the
            // life of a burst fired at its start.
            host.RunFrames(45);
            Assert.False(ps.isEmitting);
            Assert.False(ps.isPlaying);
            Assert.Equal(0, ps.particleCount);
        }
    }

    [Fact]
    public void Stop_ends_emission_but_lets_the_particles_live_out_their_lives()
    {
        var (host, ps) = Scene(p =>
        {
            p.emissionRate = 60f;
            p.startLifetime = 1f;
        });
        using (host)
        {
            // Half a second at 60 per second gives about 30 particles, born between 0 and 0.5 s.
            host.RunFrames(30);
            ps.Stop();
            var alive = ps.particleCount;
            Assert.True(alive > 20);
            host.RunFrames(40);
            // At frame 70, about 1.17 s, the earliest have outlived their second but the latest
            // have not, so the count must lie strictly between none and all.
            Assert.InRange(ps.particleCount, 1, alive - 1);
            // Frame 95 is about 1.58 s, past the 1.5 s at which the last particle dies.
            host.RunFrames(25);
            Assert.Equal(0, ps.particleCount);
            Assert.False(ps.isPlaying);
        }
    }

    [Fact]
    public void Without_play_on_awake_nothing_is_emitted_until_asked()
    {
        var (host, ps) = Scene(p => p.playOnAwake = false);
        using (host)
        {
            host.RunFrames(30);
            Assert.Equal(0, ps.particleCount);
            ps.Emit(3);
            Assert.Equal(3, ps.particleCount);
            // Emit adds particles without starting the system, so isPlaying stays false even while
            // they live.
            Assert.False(ps.isPlaying);
        }
    }

    [Fact]
    public void Particles_fly_under_gravity_and_change_colour_and_size_over_life()
    {
        var (host, ps) = Scene(p =>
        {
            p.playOnAwake = false;
            // No speed and no radius means the particle starts at rest at the origin, so its
            // height comes from gravity alone.
            p.startSpeed = 0f;
            p.shapeRadius = 0f;
            p.gravityModifier = 1f;
            p.startLifetime = 2f;
            p.startSize = 0.5f;
            p.startColor = new Color(1f, 1f, 1f, 0.8f);
            p.startColorOverLife = Color.red;
            p.endColorOverLife = Color.blue.WithAlpha(0f);
            p.startSizeOverLife = 1f;
            p.endSizeOverLife = 3f;
        });
        using (host)
        {
            ps.Emit(1);
            host.RunSeconds(1f);
            var particle = ps.Particles[0];
            // Half of 9.81 times one second squared is a fall of about 4.9; the 5% margin covers
            // the error of moving in frame steps.
            Assert.InRange(particle.position.Y, -0.5f * 9.81f * 1.05f, -0.5f * 9.81f * 0.95f);
            Assert.Equal(0.5f, particle.normalizedAge, 2);
            var colour = ps.ColorAt(particle);
            Assert.Equal(0.5f, colour.r, 2);
            Assert.Equal(0.5f, colour.b, 2);
            // Halfway through life the alpha over life is 0.5, multiplied by the starting 0.8.
            // Size works alike: 0.5 times the midpoint of 1 and 3 is 1.
            Assert.Equal(0.4f, colour.a, 2);
            Assert.Equal(1f, ps.SizeAt(particle), 2);
        }
    }

    [Fact]
    public void Time_scale_zero_freezes_the_particles()
    {
        var (host, ps) = Scene(p => p.emissionRate = 50f);
        using (host)
        {
            host.RunFrames(10);
            var before = ps.Particles[0].position;
            var count = ps.particleCount;
            // The system is still emitting at 50 a second, so an unchanged count shows that
            // emission stops too, not just movement.
            host.TimeScale = 0f;
            host.RunFrames(30);
            Assert.Equal(count, ps.particleCount);
            Assert.Equal(before, ps.Particles[0].position);
        }
    }

    [Theory]
    [InlineData(ParticleShape.Cone, 0f)]
    [InlineData(ParticleShape.Cone, 30f)]
    [InlineData(ParticleShape.Sphere, 0f)]
    public void Particles_start_in_the_shape_and_fly_along_its_directions(ParticleShape shape, float angle)
    {
        var (host, ps) = Scene(p =>
        {
            p.playOnAwake = false;
            p.shape = shape;
            p.shapeRadius = 0.5f;
            p.shapeAngle = angle;
            p.startSpeed = 2f;
            p.transform.position = new Vector3(3, 1, 0);
            // The yaw of 90 degrees turns the system's +z to world +x, which is why directions are
            // measured against UnitX below.
            p.transform.rotation = Rotations.Euler(new Vector3(0, 90, 0));
        });
        using (host)
        {
            ps.Emit(200);
            var anyBackwards = false;
            foreach (var p in ps.Particles)
            {
                // No frame has run since Emit, so the particles are still where they were born.
                Assert.True(Vector3.Distance(p.position, new Vector3(3, 1, 0)) <= 0.5f + 1e-4f);
                Assert.Equal(2f, p.velocity.Length(), 3);
                var along = Vector3.Dot(Vector3.Normalize(p.velocity), Vector3.UnitX);
                // The extra half degree keeps rounding from failing the 0 degree cone, where each
                // direction should lie on the axis.
                if (shape == ParticleShape.Cone)
                    Assert.True(along >= MathF.Cos((angle + 0.5f) * MathF.PI / 180f), $"outside the {angle}° cone: {along}");
                anyBackwards |= along < -0.5f;
            }
            // A sphere must send some of its 200 particles backwards, while neither cone may send
            // any.
            Assert.Equal(shape == ParticleShape.Sphere, anyBackwards);
        }
    }

    [Fact]
    public void Particles_never_move_the_games_random_sequence_and_a_seed_repeats_them()
    {
        (float next, Vector3[] particles) Run(bool emitting)
        {
            var (host, ps) = Scene(p =>
            {
                p.shape = ParticleShape.Sphere;
                // The quiet run keeps the system in the scene and only sets its rate to zero, so
                // emission is the one difference between the runs.
                p.emissionRate = emitting ? 50f : 0f;
            });
            using (host)
            {
                // Seeding comes after the scene has loaded, so anything drawn during loading
                // cannot shift the sequence.
                Random.InitState(7);
                host.RunFrames(30);
                var particles = new Vector3[ps.particleCount];
                for (var i = 0; i < particles.Length; i++)
                    particles[i] = ps.Particles[i].position;
                // Takes the next number of the game's sequence after 30 frames. If particles had
                // drawn from it, this would differ from the quiet run.
                return (Random.value, particles);
            }
        }

        var quiet = Run(emitting: false);
        var first = Run(emitting: true);
        var second = Run(emitting: true);
        Assert.NotEmpty(first.particles);
        Assert.Equal(quiet.next, first.next);
        // Positions are compared exactly, without a tolerance: two runs with the same settings
        // must repeat each other to the bit.
        Assert.Equal(first.particles, second.particles);
    }
}
