/*
 * Checks how a footballer turns and runs: the detour round a man ahead, the end of a run, the
 * turning speed and the states that forbid turning. The steering tests take a match from Runner,
 * move others into place, set MoveTarget and call MoveTowardTarget directly, so the result is read
 * without a frame passing. The turning tests use a FootballerScene, and the test of a man at rest
 * lets the match run so that he can settle. Whoever gets a match or scene disposes it.
 */
using System.Numerics;
using Golazo.Engine;
using Golazo.Game.Tests.Match;
using Golazo.Match;
using Golazo.Players;

namespace Golazo.Game.Tests.Players;

public sealed class SteeringTests
{
    private static readonly float Sin30 = 0.5f;
    private static readonly float Cos30 = MathF.Sqrt(3f) / 2f;

    // The runner at the origin heading for +z; everybody else far away but one other footballer.
    private static (MatchHost match, Player runner, Player other) Runner()
    {
        var match = new MatchHost();
        var all = match.Game.AllPlayers;
        // They stand 6 m apart in a row at z = 100, far beyond the 5 m or so at which a man
        // deflects a run, so only those a test brings near can matter.
        for (var i = 0; i < all.Length; i++)
            all[i].transform.position = new Vector3(-60f + 6f * i, 0f, 100f);
        var runner = all[3];
        runner.transform.position = Vector3.Zero;
        return (match, runner, all[14]);
    }

    /// <summary>
    /// Each row gives the other's place, the runner's target and the direction expected. A man dead
    /// ahead turns the run 30° to the right, one 30° to the right turns it 30° to the left. The
    /// last three rows expect plain forward: 5.5 m is out of range, 61° is too wide, and the last
    /// target is only 0.5 m beyond the man.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> Deflections => new()
    {
        { new Vector3(0f, 0f, 4f), new Vector3(0f, 0f, 10f), new Vector3(Sin30, 0f, Cos30) },              // straight ahead: +30°
        { 4f * new Vector3(Sin30, 0f, Cos30), new Vector3(0f, 0f, 10f), new Vector3(-Sin30, 0f, Cos30) },  // 30° right: turn left
        { new Vector3(0f, 0f, 5.5f), new Vector3(0f, 0f, 10f), Vectors.Forward },                          // too far
        { 4f * new Vector3(MathF.Sin(61f * Mathf.Deg2Rad), 0f, MathF.Cos(61f * Mathf.Deg2Rad)), new Vector3(0f, 0f, 10f), Vectors.Forward }, // too wide
        { new Vector3(0f, 0f, 4f), new Vector3(0f, 0f, 4.5f), Vectors.Forward },                           // stands on the target
    };

    [Theory]
    [MemberData(nameof(Deflections))]
    public void A_run_steps_30_degrees_away_from_a_footballer_close_ahead_unless_he_stands_on_the_target(Vector3 otherAt, Vector3 target, Vector3 expected)
    {
        var (match, runner, other) = Runner();
        using var _ = match;
        other.transform.position = otherAt;
        runner.MoveTarget = target;

        runner.MoveTowardTarget();

        Assert.True(Vector3.Distance(expected, runner.MoveDirection) < 1e-4f, $"ran along {runner.MoveDirection}");
        Assert.True(runner.Commandes[(int)PlayerCommandes.Move]);
    }

    // The one in the way just inside the range, or one the world's packed places cannot show (his controller
    // switched off, or his transform carried by another): he is still stepped around.
    [Theory]
    [InlineData("just inside the range")]
    [InlineData("his controller switched off")]
    [InlineData("carried by a parent")]
    public void A_footballer_in_the_way_is_stepped_around_however_the_world_holds_him(string how)
    {
        var (match, runner, other) = Runner();
        using var _ = match;
        runner.MoveTarget = new Vector3(0f, 0f, 10f);
        // This first call steers while the other is still far away. No frame runs before the
        // second, so an answer kept from here would miss him.
        runner.MoveTowardTarget();
        switch (how)
        {
            case "just inside the range":
                other.transform.position = new Vector3(0f, 0f, 4.99f);
                break;
            case "his controller switched off":
                other.CharControl!.enabled = false;
                other.transform.position = new Vector3(0f, 0f, 4f);
                break;
            case "carried by a parent":
                var carrier = new GameObject("Carrier");
                carrier.transform.position = new Vector3(0f, 0f, 3f);
                other.transform.SetParent(carrier.transform, false);
                other.transform.localPosition = new Vector3(0f, 0f, 1f);
                break;
        }

        runner.MoveTowardTarget();

        Assert.True(Vector3.Distance(new Vector3(Sin30, 0f, Cos30), runner.MoveDirection) < 1e-4f, $"{how}: ran along {runner.MoveDirection}");
    }

    // The home team comes first in the list of footballers: stepping around the first one found would
    // have a home footballer avoid his team-mates first and an away one his opponents.
    [Fact]
    public void Of_two_footballers_in_the_way_the_nearer_one_deflects_the_run_not_the_first_in_the_list()
    {
        var (match, runner, nearer) = Runner();
        using var _ = match;
        var farther = match.Game.AllPlayers[1]; // before both in the list
        farther.transform.position = 4.5f * new Vector3(Sin30, 0f, Cos30);  // 30° right: would turn left
        nearer.transform.position = new Vector3(0f, 0f, 2f);                 // straight ahead: turns +30°
        runner.MoveTarget = new Vector3(0f, 0f, 10f);

        // The man at 2 m asks for +30° and the one at 4.5 m for −30°, so the sign of the result
        // tells which was chosen.
        runner.MoveTowardTarget();

        Assert.True(Vector3.Distance(new Vector3(Sin30, 0f, Cos30), runner.MoveDirection) < 1e-4f, $"ran along {runner.MoveDirection}");
    }

    [Theory]
    [InlineData(0.05f)]
    [InlineData(0f)] // the target on the footballer
    public void A_target_within_a_tenth_of_a_metre_is_reached_and_no_run_is_commanded(float away)
    {
        var (match, runner, other) = Runner();
        using var _ = match;
        other.transform.position = new Vector3(0f, 0f, -2f);
        runner.MoveTarget = new Vector3(0f, 3f, away); // the target's height does not count

        runner.MoveTowardTarget();

        // Here MoveDirection is the bare level offset and not a unit vector: 0.05 m away it is (0,
        // 0, 0.05), and on the target itself it is zero rather than NaN.
        Assert.Equal(new Vector3(0f, 0f, away), runner.MoveDirection);
        Assert.False(runner.Commandes[(int)PlayerCommandes.Move]);
    }

    [Fact]
    public void Facing_away_a_turn_within_5_degrees_takes_175_degrees_at_10_radians_a_second()
    {
        using var scene = new FootballerScene();
        var player = scene.Player;
        player.Facing = Vectors.Forward;
        var behind = player.transform.position - 10f * Vectors.Forward;
        var frames = 0;
        // Each call turns him once and tells whether he is now within 5°; the count rises only
        // after a turn that falls short. One turn is 10 / 60 rad, about 9.55°, so 18 turns make
        // 172° and leave 8°, and the 19th succeeds with 18 counted. The limit of 100 keeps a
        // failure from looping forever.
        while (!player.RotateTowardPosition(behind, 5f) && frames < 100)
        {
            scene.Host.RunFrame();
            frames++;
        }

        // 175° is 3.054 rad: 18.3 frames of 1/60 s, so the 19th turn gets there.
        Assert.Equal(18, frames);
        Assert.True(Vectors.Angle(player.Facing, -Vectors.Forward) <= 5f);
        Assert.Equal(1f, player.Facing.Length(), 4);
    }

    [Theory]
    [InlineData(PlayerStates.Tackle)]
    [InlineData(PlayerStates.Fall)]
    public void A_sliding_or_fallen_footballer_does_not_turn(PlayerStates state)
    {
        using var scene = new FootballerScene();
        var player = scene.Player;
        player.Facing = Vectors.Forward;
        player.StartState(state);
        var aside = player.transform.position + 5f * Vectors.Right;

        // With 180° allowed, any facing would count as reached, so the false comes from his state
        // and not from the angle.
        Assert.False(player.RotateTowardPosition(aside, 180f));
        player.LookAtTarget(aside);
        player.RotateTowardDirection(Vectors.Right);

        Assert.Equal(Vectors.Forward, player.Facing);
    }

    [Fact]
    public void Looking_at_a_point_faces_it_at_once_on_the_level_and_a_point_on_the_footballer_changes_nothing()
    {
        using var scene = new FootballerScene();
        var player = scene.Player;
        var p = player.transform.position;
        player.LookAtTarget(p + new Vector3(-3f, 4f, 0f));
        Assert.True(Vector3.Distance(Vectors.Left, player.Facing) < 1e-5f);
        // A point straight above has no level part and so gives no direction; the facing from the
        // call before must stay.
        player.LookAtTarget(p + new Vector3(0f, 2f, 0f));
        Assert.True(Vector3.Distance(Vectors.Left, player.Facing) < 1e-5f);
        Assert.Equal(5f, player.HDistanceToPosition(p + new Vector3(3f, 7f, 4f) - new Vector3(0f, p.Y, 0f)), 4);
    }

    // A standing footballer is spared his controller's moves; whatever puts him out of his place must still move him.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_footballer_at_rest_falls_back_when_lifted_and_gives_way_when_another_is_put_on_him(bool anotherOnHim)
    {
        var (match, stander, other) = Runner();
        using var _ = match;
        match.Host.RunFrames(30);
        var rest = stander.transform.position;

        if (anotherOnHim)
            other.transform.position = rest + new Vector3(0.1f, 0f, 0f);
        else
            stander.transform.position = rest + new Vector3(0f, 1.5f, 0f);
        match.Host.RunFrames(60);

        var at = stander.transform.position;
        Assert.Equal(rest.Y, at.Y, 3);
        var apart = Vectors.FlatDistance(at, other.transform.position);
        // Two upright controllers touch when their centres are the sum of their radii apart; 0.02
        // m of overlap is allowed. In the lifted case the other is still far off, so there the
        // height is the check that counts.
        Assert.True(apart >= stander.CharControl!.radius + other.CharControl!.radius - 0.02f, $"{apart} m apart");
    }

    [Fact]
    public void The_facing_follows_the_rotation_whoever_turned_him_last()
    {
        var (match, runner, _) = Runner();
        using var _ = match;
        runner.Facing = Vectors.Left;
        Assert.True(Vector3.Distance(Vectors.Left, runner.Facing) < 1e-5f);

        // The rotation is written past the Facing setter, so the getter must work from the
        // transform and not from the value last set.
        runner.transform.rotation = Rotations.Euler(0f, 90f, 0f);      // turned by hand, as a celebration does
        Assert.True(Vector3.Distance(Vectors.Right, runner.Facing) < 1e-5f, $"faces {runner.Facing}");
        runner.transform.rotation = Rotations.Euler(0f, 180f, 0f);
        Assert.True(Vector3.Distance(Vectors.Back, runner.Facing) < 1e-5f, $"faces {runner.Facing}");
        // Left is also the last value the setter was given, so a setter that skipped it as
        // unchanged would leave him facing back.
        runner.Facing = Vectors.Left;                                   // the way he last faced, after the hand turned him
        Assert.True(Vector3.Distance(Vectors.Left, runner.Facing) < 1e-5f, $"faces {runner.Facing}");
    }
}
