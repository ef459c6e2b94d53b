/*
 * Checks the courts as loaded scenes: field size, floors, goal boxes and the defaults of a first
 * run. LoadCourt gives each host its own empty data folder and writes the floor choice before
 * loading. Two tests need no court scene: GetPos runs on a bare Court, and the goal's edge is
 * tested in a scene of just a box and a ball.
 */
using System.Numerics;
using Golazo.Content;
using Golazo.Engine;
using Golazo.Match;

namespace Golazo.Game.Tests.Match;

public sealed class CourtTests
{
    private static HeadlessHost LoadCourt(string scene, int floor = 0)
    {
        // A new folder for each host keeps values saved by other tests out, so a first run really
        // finds nothing saved. The floor is stored before the scene loads because the court has to
        // find it there.
        var folder = Directory.CreateTempSubdirectory("golazo-court-").FullName;
        var host = GameHost.Headless(new HostOptions { DataFolder = folder });
        host.Runtime.MakeCurrent();
        SavedStore.SetInt("FloorID", floor);
        host.LoadScene(scene);
        host.RunFrame();
        return host;
    }

    [Fact]
    public void A_first_run_started_straight_on_a_court_plays_a_friendly_of_the_usual_length_against_another_team()
    {
        using var host = LoadCourt("Court1");
        var game = host.Find<GameControl>()!;

        Assert.Equal(3 * 60f, game.MatchLimitTime);
        Assert.NotSame(game.Team1.MyTeamData, game.Team2.MyTeamData);
        // The three minutes are a default used for the match alone; the saved setting stays at 0.
        Assert.Equal(0, SavedStore.GetInt("MatchMaxTime"));
    }

    [Theory]
    [InlineData(-1f, 1f, -40f, 26f)] // the corner at the negative-x end and positive-z side
    [InlineData(0.5f, -0.25f, 20f, -6.5f)]
    [InlineData(0f, 0f, 0f, 0f)]
    public void GetPos_scales_a_normalised_position_by_the_field_size(float px, float py, float x, float z)
    {
        // The second component of the position goes to z, not y: (0.5, -0.25) on a 40 by 26 field
        // gives x = 20 and z = -6.5.
        var court = new Court { FieldSize = new Vector3(40f, 0f, 26f) };
        Assert.Equal(new Vector3(x, 0f, z), court.GetPos(new Vector2(px, py)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Exactly_the_chosen_floor_is_visible(int floor)
    {
        using var host = LoadCourt("Court1", floor);
        var floors = Court.MainCourt!.CourtFloors;
        Assert.Equal(3, floors.Length);
        // Collects the indices of the active floors, so a missing floor and a second visible one
        // both fail.
        Assert.Equal([floor], Enumerable.Range(0, 3).Where(i => floors[i].activeSelf));
    }

    [Theory]
    [InlineData("Court1", 40f, 26f)]
    [InlineData("Court2", 42f, 27f)]
    [InlineData("Court3", 38f, 25f)]
    public void Every_court_has_its_size_goals_at_the_ends_and_its_fly_over_points(string scene, float x, float z)
    {
        using var host = LoadCourt(scene);
        var court = Court.MainCourt!;
        Assert.Equal(new Vector3(x, 0f, z), court.FieldSize);
        Assert.NotNull(host.FindObject("CameraPoint1"));
        Assert.NotNull(host.FindObject("CameraPoint2"));
        // The sign mirrors the same five points to each end, with the first goal at negative x. On
        // a 40 m court a ball at 40.001 or 41.9 is in and one at 39.8 is out, so the box has to
        // begin between 39.8 and 40.001.
        foreach (var (goal, side) in new[] { (court.GoalTrigger1!, -1f), (court.GoalTrigger2!, 1f) })
        {
            var box = goal.bound;
            Assert.True(box.Contains(new Vector3(side * (x + 0.001f), 0.11f, 3.5f)), "a ball just over the line between the posts");
            Assert.True(box.Contains(new Vector3(side * (x + 1.9f), 2.3f, -3.5f)), "a ball at the back of the net");
            Assert.False(box.Contains(new Vector3(side * (x + 0.5f), 1f, 3.9f)), "a ball wide of the post");
            Assert.False(box.Contains(new Vector3(side * (x + 0.5f), 2.6f, 0f)), "a ball over the bar");
            Assert.False(box.Contains(new Vector3(side * (x - 0.2f), 1f, 0f)), "a ball still in front of the line");
        }
    }

    [Fact]
    public void A_ball_on_a_face_of_the_goal_box_is_in_the_goal()
    {
        // Filled in by the scene builder, which runs when the scene is loaded, so it must not be
        // used before LoadScene.
        Goal goal = null!;
        using var host = new HeadlessHost(new HostOptions(), r => r.Scenes.Register("Goal", () =>
        {
            var box = new GameObject("Goal");
            // Centred at 41 with a width of 2, the box runs from x = 40 to 42, and to 3.65 on
            // either side in z. The first ball position is therefore on two faces at once, and the
            // second is a millimetre in front of the line.
            box.transform.position = new Vector3(41f, 1.2f, 0f);
            box.AddComponent<BoxCollider>().size = new Vector3(2f, 2.4f, 7.3f);
            goal = box.AddComponent<Goal>();
            new GameObject("Ball").AddComponent<Ball>();
        }));
        host.LoadScene("Goal");
        var ball = Ball.MainBall!.transform;

        ball.position = new Vector3(40f, 1f, 3.65f);
        host.RunFrame();
        Assert.True(goal.BallInGoal);
        // Moving the same ball out also shows that the flag is cleared again and does not stick
        // once set.
        ball.position = new Vector3(39.999f, 1f, 0f);
        host.RunFrame();
        Assert.False(goal.BallInGoal);
    }
}
