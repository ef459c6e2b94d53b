/*
 * Simulates a minute of play and checks ball and footballers after every frame. Runner steers each
 * footballer towards a wandering target, and Kicker gives the ball a new velocity at regular
 * intervals. The test builds floor, walls and roof, attaches these behaviours, then runs frames
 * and collects faults until the time is up or enough have been found.
 */
using System.Numerics;

namespace Golazo.Engine.Tests.Physics;

/// <summary>A minute of rough play in a walled stadium: shots up to 80 m/s among 22 running footballers.</summary>
public sealed class PhysicsStadiumTests
{
    private const float HalfLength = 55f;
    private const float HalfWidth = 35f;

    private sealed class Runner : Behaviour
    {
        public float phase;

        protected internal override void Update()
        {
            var t = Time.time * 0.4f + phase;
            // The target stays within 50 by 30, inside the walls at 55 and 35, while the phase
            // sends each runner on a different path.
            var target = new Vector3(MathF.Sin(t * 1.3f) * 50f, 0f, MathF.Cos(t * 0.7f + phase) * 30f);
            var speed = Vectors.Normalized(Vectors.Flat(target - transform.position)) * 7f;
            // Move takes a distance, hence the multiplication by the frame time. The steady 10 m/s
            // downwards presses the footballer onto the floor.
            GetComponent<CharacterController>()!.Move((speed + new Vector3(0f, -10f, 0f)) * Time.deltaTime);
        }
    }

    private sealed class Kicker : Behaviour
    {
        private int kicks;

        /// <summary>
        /// The first kick comes at 0.5 s and the next ones every 1.5 s, about 40 in the minute.
        /// </summary>
        protected internal override void Start() => InvokeRepeating(Kick, 0.5f, 1.5f);

        private void Kick()
        {
            kicks++;
            // Each kick turns by 2.1 radians, about 120 degrees. The upward part cycles through
            // 0.25, 0.4 and 0.1, so every third kick, the one at 80 m/s, is also the flattest.
            var direction = Vector3.Normalize(new Vector3(MathF.Cos(kicks * 2.1f), 0.1f + kicks % 3 * 0.15f, MathF.Sin(kicks * 2.1f)));
            GetComponent<Rigidbody>()!.velocity = direction * (kicks % 3 == 0 ? 80f : 25f);
        }
    }

    [Fact]
    public void The_ball_stays_inside_and_footballers_stay_apart_and_on_the_ground()
    {
        Rigidbody ball = null!;
        var players = new List<CharacterController>();
        using var scene = new PhysicsScene(() =>
        {
            PhysicsScene.Floor(0.6f);
            foreach (var side in new[] { -1f, 1f })
            {
                PhysicsScene.Box("End", new Vector3(side * HalfLength, 5f, 0f), new Vector3(0.1f, 10f, HalfWidth * 2f)).GetComponent<BoxCollider>()!.bounciness = 0.5f;
                PhysicsScene.Box("Side", new Vector3(0f, 5f, side * HalfWidth), new Vector3(HalfLength * 2f, 10f, 0.1f)).GetComponent<BoxCollider>()!.bounciness = 0.5f;
            }
            PhysicsScene.Box("Roof", new Vector3(0f, 10f, 0f), new Vector3(HalfLength * 2f, 0.1f, HalfWidth * 2f));
            for (var i = 0; i < 22; i++)
            {
                // Starts run from x = -42 to 42 in steps of 4, so nobody overlaps at the outset.
                var player = PhysicsScene.Footballer("F" + i, new Vector3(-42f + i * 4f, 0f, (i % 5 - 2) * 6f), 0.35f);
                player.gameObject.AddComponent<Runner>().phase = i * 0.7f;
                players.Add(player);
            }
            ball = PhysicsScene.Ball(new Vector3(0f, 0.5f, 0f), 0.6f);
            ball.gameObject.AddComponent<Kicker>();
        });

        var faults = new List<string>();
        // 3600 frames of 1/60 s make the minute. The fault limit is tested once per frame, so the
        // last frame may take the list past five.
        for (var frame = 0; frame < 3600 && faults.Count < 5; frame++)
        {
            scene.Host.RunFrame();
            var p = ball.position;
            // Asks whether the ball is inside and negates the answer, so a NaN position, for which
            // every comparison is false, counts as a fault too.
            if (!(MathF.Abs(p.X) < HalfLength && MathF.Abs(p.Z) < HalfWidth && p.Y > 0f && p.Y < 10f))
                faults.Add($"frame {frame}: ball at {p}");
            for (var i = 0; i < players.Count; i++)
            {
                var a = players[i].transform.position;
                if (MathF.Abs(a.Y) > 0.001f)
                    faults.Add($"frame {frame}: {players[i].name} at height {a.Y}");
                for (var j = i + 1; j < players.Count; j++)
                {
                    // Two radii of 0.35 make 0.7; 2 mm of overlap is tolerated.
                    if (Vectors.FlatDistance(a, players[j].transform.position) < 0.7f - 0.002f)
                        faults.Add($"frame {frame}: {players[i].name} overlaps {players[j].name}");
                }
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
