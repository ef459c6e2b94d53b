using System.Numerics;
using Golazo.Engine;
using Golazo.Match;
using Golazo.Players;

namespace Golazo.Game.Tests.Players;

// Team1 attacks the goal at +x (40, 0, 0) in the first half; Court1's field is (40, 0, 26).
public sealed class ReceiverTests
{
    [Fact]
    public void In_a_crossing_zone_the_receiver_is_the_team_mate_nearest_the_opponents_goal_never_the_keeper()
    {
        using var pitch = new BallPitch();
        var winger = pitch.Bring(pitch.Home(9), new Vector3(20f, 0f, -16f), Vectors.Left); // |z| ≥ 0.6 × 26, 20 m from the end line
        pitch.Bring(pitch.Home(0), new Vector3(37f, 0f, 0f), Vectors.Left);
        pitch.Bring(pitch.Home(4), new Vector3(30f, 0f, 5f), Vectors.Left);
        var striker = pitch.Bring(pitch.Home(7), new Vector3(32f, 0f, -4f), Vectors.Left);
        winger.ControlType = ControlTypes.Player;

        winger.FindTargetPlayer();

        Assert.True(winger.InCrossPosition);
        Assert.Same(striker, winger.TargetPlayer);
    }

    [Theory]
    [InlineData(-15f, 20f, false)] // 0.58 × 26 from the centre line: not near the side line
    [InlineData(16f, -1f, false)]  // 41 m from the end line attacked
    [InlineData(16f, 0f, true)]
    public void The_crossing_zone_is_near_a_side_line_within_40_m_of_the_end_line_attacked(float z, float x, bool crossing)
    {
        using var pitch = new BallPitch();
        var p = pitch.Bring(pitch.Home(9), new Vector3(x, 0f, z), Vectors.Right);

        p.FindTargetPlayer();

        Assert.Equal(crossing, p.InCrossPosition);
    }

    [Theory]
    [InlineData(60f, ControlTypes.Player, true)]
    [InlineData(80f, ControlTypes.Player, false)] // beyond the human's 70°
    [InlineData(110f, ControlTypes.AI, true)]     // the AI looks as far as 120°
    [InlineData(130f, ControlTypes.AI, false)]
    public void Outside_a_crossing_zone_the_receiver_is_the_team_mate_most_nearly_in_front(float degrees, ControlTypes control, bool found)
    {
        using var pitch = new BallPitch();
        var at = new Vector3(-10f, 0f, 0f);
        var p = pitch.Bring(pitch.Home(5), at, Vectors.Right);
        p.ControlType = control;
        var mate = pitch.Bring(pitch.Home(8), at + 10f * Vectors.RotateY(Vectors.Right, degrees * Mathf.Deg2Rad), Vectors.Left);
        pitch.Bring(pitch.Home(6), at + 10f * Vectors.RotateY(Vectors.Right, -150f * Mathf.Deg2Rad), Vectors.Left);

        p.FindTargetPlayer();

        Assert.False(p.InCrossPosition);
        Assert.Equal(found ? mate : null, p.TargetPlayer);
    }

    [Fact]
    public void The_human_pressing_pass_in_a_crossing_zone_crosses_to_the_team_mate_nearest_goal()
    {
        using var pitch = new BallPitch();
        var winger = pitch.Bring(pitch.Home(9), new Vector3(20f, 0f, -16f), Vectors.Right);
        var striker = pitch.Bring(pitch.Home(7), new Vector3(32f, 0f, -2f), Vectors.Left);
        pitch.Bring(pitch.Home(4), new Vector3(24f, 0f, -14f), Vectors.Left); // straight ahead, but farther from goal
        winger.ControlType = ControlTypes.Player;
        pitch.GiveBall(winger);
        winger.ShotType = ShotTypes.Pass;

        pitch.Command(winger, PlayerCommandes.Pass);

        Assert.Equal(PlayerStates.Cross, winger.PlayerState);
        var b = pitch.Ball.transform.position;
        var landing = pitch.Ball.CalculateLandingPosition();
        Assert.Equal(10f, pitch.Body.velocity.Y, 2);
        Assert.True(Vectors.FlatDistance(landing, striker.transform.position) < 0.5f, $"lands at {landing} from {b}");
    }

    // The crossing zone was worked out only for the human's footballer but read for every kicker: one left in
    // a zone when the human switched away kept it, and his AI passes became lofted crosses.
    [Fact]
    public void A_footballer_the_human_leaves_in_a_crossing_zone_passes_again_as_the_AI_asks()
    {
        using var pitch = new BallPitch();
        var winger = pitch.Bring(pitch.Home(9), new Vector3(20f, 0f, -16f), Vectors.Right);
        var mate = pitch.Bring(pitch.Home(4), new Vector3(26f, 0f, -14f), Vectors.Left);
        winger.ControlType = ControlTypes.Player;
        pitch.GiveBall(winger);
        pitch.Host.RunFrame();
        Assert.True(winger.InCrossPosition);

        winger.ControlType = ControlTypes.AI;
        pitch.Host.RunFrame();
        Assert.False(winger.InCrossPosition);
        winger.TargetPlayer = mate;
        winger.ShotType = ShotTypes.Pass;
        pitch.Command(winger, PlayerCommandes.Pass);

        Assert.Equal(PlayerStates.Pass, winger.PlayerState);
        Assert.True(pitch.Body.velocity.Y < 3f); // a low pass, not a cross's 10 m/s up
    }

    [Theory]
    [InlineData(5f, 19f, 14f, 4)]   // the first in index order within 20 m and 15 m along the pitch
    [InlineData(21f, 19f, 14f, 6)]  // index 4 beyond 20 m
    [InlineData(21f, 25f, 16f, -1)] // nobody: too far, or too far along the pitch
    public void The_AIs_receiver_is_the_first_team_mate_near_enough(float fourAway, float sixAway, float eightAlong, int expected)
    {
        using var pitch = new BallPitch();
        var at = new Vector3(-10f, 0f, 0f);
        var p = pitch.Bring(pitch.Home(5), at, Vectors.Right);
        pitch.Bring(pitch.Home(0), at + new Vector3(1f, 0f, 0f), Vectors.Left); // the keeper, nearest of all, never
        pitch.Bring(pitch.Home(4), at + new Vector3(0f, 0f, fourAway), Vectors.Left);
        pitch.Bring(pitch.Home(6), at + new Vector3(0f, 0f, -sixAway), Vectors.Left);
        pitch.Bring(pitch.Home(8), at + new Vector3(eightAlong, 0f, 0f), Vectors.Left);

        var receiver = p.FindPlayerToPass();

        Assert.Equal(expected < 0 ? null : pitch.Home(expected), receiver);
    }

    // The aim point lies on the opponents' goal line, 60 % of the way out to where the footballer points.
    [Theory]
    [InlineData(10f, 0f, 6f)]     // pointing 10 m wide at the line: 6 m
    [InlineData(0f, 45f, 6f)]     // 10 m ahead, turned 45° to the left (+z): 10 m wide, 6 m
    [InlineData(0f, 20f, 2.18f)]  // 10 × tan 20° = 3.64 m wide
    [InlineData(20f, 0f, 6f)]     // 12 m is held to 6
    [InlineData(-20f, 0f, -6f)]
    public void The_human_aims_his_shot_at_the_goal_line_where_he_points(float z, float degreesLeft, float aimZ)
    {
        using var pitch = new BallPitch();
        var p = pitch.Bring(pitch.Home(9), new Vector3(29.5f, 0f, z), Vectors.RotateY(Vectors.Right, -degreesLeft * Mathf.Deg2Rad));
        pitch.LooseBall(new Vector3(30f, 0.11f, z), Vector3.Zero);

        p.AimShot();

        var b = pitch.Ball.transform.position;
        Assert.Equal(40f, p.ShotTarget.X, 4);
        Assert.Equal(b.Y, p.ShotTarget.Y, 4);
        Assert.Equal(aimZ, p.ShotTarget.Z, 2);
        Assert.Equal(p.ShotTarget - b, p.ShotDirection);
    }

    [Theory]
    [InlineData(180f)]
    [InlineData(120f)]
    public void Facing_away_from_the_opponents_end_the_aim_is_their_goals_centre(float degrees)
    {
        using var pitch = new BallPitch();
        var p = pitch.Bring(pitch.Home(9), new Vector3(29.5f, 0f, 8f), Vectors.RotateY(Vectors.Right, degrees * Mathf.Deg2Rad));
        pitch.LooseBall(new Vector3(30f, 0.11f, 8f), Vector3.Zero);

        p.AimShot();

        var g = pitch.Game.Team2.GoalCenter;
        Assert.Equal(g, p.ShotTarget);
        Assert.Equal(g - pitch.Ball.transform.position, p.ShotDirection);
    }
}
