/*
 * Checks what a footballer reads off the pitch: his nearest team-mate, the ball's path and the
 * opponents ahead of him. Each test builds a match with Spread, moves the few footballers it needs
 * towards the origin, places the ball with BallAt where it matters, and calls the query directly.
 * No test runs a frame after placing them, so the expected values follow from the written
 * coordinates alone. Ball.MainBall and Court.MainCourt are statics, read only once Spread has
 * built a match.
 */
using System.Numerics;
using Golazo.Engine;
using Golazo.Game.Tests.Match;
using Golazo.Match;
using Golazo.Players;

namespace Golazo.Game.Tests.Players;

public sealed class PerceptionTests
{
    /// <summary>
    /// Accepts up to 1 mm of error, because projections and line crossings do not come out exact in
    /// floats.
    /// </summary>
    private static bool Near(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;

    // Both teams far apart along a row, so that only the footballers a test places count.
    private static MatchHost Spread()
    {
        var match = new MatchHost();
        var all = match.Game.AllPlayers;
        // Index 0 stands at x = -100, index 3 at -70. At z = 150 the row is far beyond the 6 and 7
        // m ranges tested around the origin, and its 10 m spacing is wider than the 3 and 4 m gaps
        // used for team-mates.
        for (var i = 0; i < all.Length; i++)
            all[i].transform.position = new Vector3(-100f + 10f * i, 0f, 150f);
        return match;
    }

    /// <summary>
    /// Needs a match to exist, since the main ball is taken as non-null.
    /// </summary>
    private static void BallAt(Vector3 position, Vector3 horVelocity)
    {
        var ball = Ball.MainBall!;
        ball.transform.position = position;
        ball.HorVelocity = horVelocity;
    }

    [Fact]
    public void The_closest_team_mate_counts_the_keeper_and_a_team_of_one_finds_none()
    {
        using var match = Spread();
        var team = match.Game.Team1;
        // The keeper is 3 m from footballer 4, and footballer 6 is 4 m from him. A search that
        // skipped the keeper would therefore return 6 for footballer 4 and fail.
        team.Players[0].transform.position = new Vector3(-25f, 0f, 0f);
        team.Players[4].transform.position = new Vector3(-22f, 0f, 0f);
        team.Players[6].transform.position = new Vector3(-18f, 0f, 0f);

        Assert.Same(team.Players[4], team.Players[0].ClosestPlayer());
        Assert.Same(team.Players[0], team.Players[4].ClosestPlayer());
        // The log has to be free of the message here, or the check after the team shrinks to one
        // would prove nothing.
        Assert.DoesNotContain(match.Host.Log, l => l.Contains("Cant Find", StringComparison.Ordinal));

        team.PlayerCount = 1;
        Assert.Null(team.Players[0].ClosestPlayer());
        Assert.Contains(match.Host.Log, l => l.Contains("Cant Find", StringComparison.Ordinal));
    }

    /// <summary>
    /// The ball starts at the origin and the footballer stands at x = -10, so the speed toward him
    /// is -ux: 5 in the first row, 0.9 in the fourth, which is below the limit of 1.
    /// </summary>
    [Theory]
    [InlineData(-5f, 0f, true)]   // straight at him
    [InlineData(0f, 5f, false)]   // exactly sideways
    [InlineData(5f, 0f, false)]   // away
    [InlineData(-0.9f, 0f, false)] // toward him, but a ball this slow is not coming
    [InlineData(0f, 0f, false)]
    public void A_ball_is_coming_only_with_a_horizontal_speed_toward_the_footballer_above_a_metre_a_second(float ux, float uz, bool coming)
    {
        using var match = Spread();
        var player = match.Game.Team1.Players[5];
        player.transform.position = new Vector3(-10f, 0f, 0f);
        BallAt(new Vector3(0f, 0.4f, 0f), new Vector3(ux, 0f, uz));

        Assert.Equal(coming, player.BallMovesTowardsMe());
    }

    /// <summary>
    /// For the diagonal, the footballer at (-10, 0) projected on the direction (-1, -1)/√2 lies
    /// 7.07 m along the line, which is the point (-5, -5). The result has y = 0 although the ball
    /// is at 0.4.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, 0f, 0f)]  // sideways: the ball's floor point
    [InlineData(0f, 0f, 0f, 0f)]  // still ball: the same
    [InlineData(-3f, -3f, -5f, -5f)] // diagonal: the foot of the perpendicular
    public void The_closest_point_of_the_ball_path_is_on_its_horizontal_line(float ux, float uz, float x, float z)
    {
        using var match = Spread();
        var player = match.Game.Team1.Players[5];
        player.transform.position = new Vector3(-10f, 0f, 0f);
        BallAt(new Vector3(0f, 0.4f, 0f), new Vector3(ux, 0f, uz));

        Assert.True(Near(new Vector3(x, 0f, z), player.ClosestPointToBallPath()), $"{player.ClosestPointToBallPath()}");
    }

    /// <summary>
    /// From x = -10 the plane is 20 m away. At (-20, 5) the ball needs 1 s and reaches z = 3 + 5 =
    /// 8. At (20, -5) the time is -1 s, which gives the same point. The ball's height of 0.5 is
    /// kept in each row.
    /// </summary>
    [Theory]
    [InlineData(-20f, 5f, -30f, 0.5f, 8f)]   // toward the own goal at x = -30
    [InlineData(20f, -5f, -30f, 0.5f, 8f)]   // away: the point behind the ball on the same line
    [InlineData(0f, 5f, -10f, 0.5f, 3f)]     // parallel to the goal line: the ball itself
    [InlineData(0f, 0f, -10f, 0.5f, 3f)]
    public void The_ball_meets_the_own_goal_plane_where_its_line_of_travel_crosses_it(float ux, float uz, float x, float y, float z)
    {
        using var match = Spread();
        // FieldSize.X counts from the centre, so 30 puts the goal plane of the team attacking
        // toward +X at x = -30.
        Court.MainCourt!.FieldSize = new Vector3(30f, 0f, 20f);
        var keeper = match.Game.Team1.Players[0];
        Assert.Equal(1f, match.Game.Team1.AttackDirection.X);
        BallAt(new Vector3(-10f, 0.5f, 3f), new Vector3(ux, 0f, uz));

        var onPlane = keeper.BallOnGoalPlanePosition();

        Assert.True(Near(new Vector3(x, y, z), onPlane), $"{onPlane}");
    }

    /// <summary>
    /// The 7 m limit is inclusive, and the angle counts equally to both sides: -49 degrees is found
    /// just as a positive angle below 50 would be.
    /// </summary>
    [Theory]
    [InlineData(7f, 0f, true)]
    [InlineData(7.1f, 0f, false)]
    [InlineData(5f, 51f, false)]
    [InlineData(5f, -49f, true)]
    public void An_opponent_is_in_front_within_7_metres_and_50_degrees_of_the_facing(float distance, float degrees, bool found)
    {
        using var match = Spread();
        var player = match.Game.Team1.Players[5];
        var opponent = match.Game.Team2.Players[7];
        player.transform.position = Vector3.Zero;
        player.Facing = Vectors.Forward;
        opponent.transform.position = Vectors.RotateY(distance * Vectors.Forward, degrees * Mathf.Deg2Rad);

        Assert.Equal(found ? opponent : null, player.IsOpponentInFront());
    }

    [Theory]
    [InlineData(6f, 60f, true)]
    [InlineData(6.1f, 0f, false)]
    [InlineData(4f, 61f, false)]
    public void An_opponent_is_in_the_path_within_6_metres_and_60_degrees_of_the_way_to_the_target(float distance, float degrees, bool found)
    {
        using var match = Spread();
        var player = match.Game.Team1.Players[5];
        var opponent = match.Game.Team2.Players[0];
        player.transform.position = Vector3.Zero;
        player.Facing = Vectors.Back; // the facing does not count
        player.MoveTarget = new Vector3(20f, 0f, 0f);
        // The factor turns 60 degrees into 59.94, so float rounding cannot push the edge case
        // outside; 61 becomes 60.94 and still fails.
        opponent.transform.position = Vectors.RotateY(distance * Vectors.Right, degrees * Mathf.Deg2Rad * 0.999f);

        Assert.Equal(found ? opponent : null, player.IsOpponentInPath());
        // The target now equals his own position, so the direction has no length. The answer must
        // be null even in the first row, where the opponent was found a moment ago.
        player.MoveTarget = Vector3.Zero;
        Assert.Null(player.IsOpponentInPath()); // no way to go
    }
}
