/*
 * Checks the moving scene behind the menus: the footballers dressed in the chosen teams' kits, and
 * the camera that glides between points. The first test loads the real main menu scene with two
 * teams already stored, while the second builds just a camera and a target and lets time run frame
 * by frame.
 */
using System.Numerics;
using Golazo.Content.Scenes;
using Golazo.Data;
using Golazo.Engine;
using Golazo.Match;
using Golazo.UI;

namespace Golazo.Game.Tests.ui;

public sealed class BackdropTests
{
    [Fact]
    public void Seven_footballers_wear_the_two_chosen_teams_kits_and_change_player_redresses_a_team()
    {
        using var host = FrontEnd.Start(MainMenuScene.Name, () =>
        {
            SavedStore.SetInt("MatchTeamID1", 3);
            SavedStore.SetInt("MatchTeamID2", 7);
        });
        var control = MainMenuControl.MenuControl!;
        var teams = GlobalContent.MainGlobalContent!.Teams;
        Assert.All(control.Players, p => Assert.True(p));
        Assert.Equal((3, 7), (control.Team1Num, control.Team2Num));
        // Players 0 to 2 belong to team 1 and 3 to 5 to team 2; the seventh, at index 6, is left
        // out of the shirt checks.
        Assert.All(control.Players[..3], p => Assert.Equal(teams[3].KitColors![0], Shirt(p!)));
        Assert.All(control.Players[3..6], p => Assert.Equal(teams[7].KitColors![0], Shirt(p!)));

        control.ChangePlayer(2, 12);
        Assert.All(control.Players[3..6], p => Assert.Equal(teams[12].KitColors![0], Shirt(p!)));
        // Team 2's players start at index 3, so index 4 shows the second player of team 12.
        Assert.Equal(teams[12].Players![1].PlayerName, control.Players[4]!.PlayerName);
        Assert.Equal(teams[3].KitColors![0], Shirt(control.Players[0]!));
        Assert.Empty(host.Log.Errors);
    }

    private static Color Shirt(Golazo.Players.Player p) => p.BodyMeshObject!.GetComponent<Renderer>()!.materials[0].color;

    [Fact]
    public void The_camera_glides_to_a_point_in_one_second_and_bobs_where_it_stands()
    {
        using var host = UITestHost.Start(() =>
        {
            new GameObject("Camera").AddComponent<CameraLerpMove>();
            var point = new GameObject("Point");
            point.transform.position = new Vector3(10f, 2f, 0f);
            point.transform.rotation = Rotations.Euler(0f, 90f, 0f);
        });
        var camera = host.Find<CameraLerpMove>()!;
        camera.StartCameraMove(host.FindObject("Point")!);

        host.RunSeconds(0.5f);
        var halfway = camera.transform.position;
        // Half of a one-second glide from 0 to 10 is about 5, with a margin of 1 either way.
        Assert.InRange(halfway.X, 4f, 6f);

        // 0.5 and 0.6 seconds make 1.1, just past the end of the glide.
        host.RunSeconds(0.6f);
        var heights = new List<float>();
        for (var i = 0; i < 40; i++)
        {
            host.RunFrame();
            var p = camera.transform.position;
            Assert.Equal(10f, p.X, 1e-3f);
            heights.Add(p.Y);
        }
        // The point stands at height 2, so the bob reaches about 0.16 above and below it within
        // the 40 frames.
        Assert.InRange(heights.Max(), 2.15f, 2.1601f);
        Assert.InRange(heights.Min(), 1.8399f, 1.85f);
        // A dot product near 1 means that the two rotations agree.
        Assert.True(Quaternion.Dot(Rotations.Euler(0f, 90f, 0f), camera.transform.rotation) > 0.9999f);
    }
}
