/*
 * Loads the cup celebration scene without a window and checks the figures, the camera and the
 * reward screen against the team catalogue. Celebrate saves a match type and a team for each cup,
 * loads the scene and hands back the running host, which the test disposes. Match type 2 picks
 * from Teams, 1 from VeloranCupTeams, and 0 falls back to the first of Teams.
 */
using System.Numerics;
using Golazo.Content;
using Golazo.Data;
using Golazo.Engine;
using Golazo.Match;
using Golazo.Players;

namespace Golazo.Game.Tests.Scenes;

public sealed class WinCupSceneTests
{
    /// <summary>
    /// The saved values are written before the scene loads, because its contents depend on them.
    /// The default teams 7 and 11 differ, so a result shows which cup's key was read.
    /// </summary>
    private static HeadlessHost Celebrate(int matchType, int worldTeam = 7, int continentalTeam = 11)
    {
        var host = GameHost.Headless(new HostOptions());
        host.Runtime.MakeCurrent();
        SavedStore.SetInt("MatchType", matchType);
        SavedStore.SetInt("WorldCupPlayerTeamID", worldTeam);
        SavedStore.SetInt("VeloraCupPlayerTeamID", continentalTeam);
        host.LoadScene("WinCupScene1");
        host.RunFrames(2);
        return host;
    }

    [Theory]
    [InlineData(2, false, 7)]
    [InlineData(1, true, 11)]
    [InlineData(0, false, 0)] // no cup was won: the first team
    public void The_eleven_wear_the_winners_kit_and_the_goalkeeper_grey_with_gloves(int matchType, bool continental, int team)
    {
        using var host = Celebrate(matchType);
        var catalogue = GlobalContent.MainGlobalContent!;
        var kit = (continental ? catalogue.VeloranCupTeams : catalogue.Teams)[team].KitColors!;
        var figures = host.Find<CelebrateCupControl>()!.Players;

        Assert.Equal(11, figures.Length);
        // Figure 0 is the goalkeeper, so the slice starts at 1. Materials 2 and 3 share the second
        // kit colour.
        Assert.All(figures[1..], f =>
        {
            Assert.Equal([kit[0], kit[1], kit[1]], new[] { 0, 2, 3 }.Select(i => f.BodyMesh!.materials[i].color));
            Assert.All(f.Gloves, g => Assert.False(g.gameObject.activeSelf));
        });
        var keeper = figures[0].BodyMesh!.materials;
        Assert.Equal(new Color(0.2f, 0.2f, 0.2f, 1f), keeper[0].color);
        Assert.Equal([new Color(0.1f, 0.1f, 0.1f, 1f), new Color(0.1f, 0.1f, 0.1f, 1f)], new[] { keeper[2].color, keeper[3].color });
        Assert.All(figures[0].Gloves, g => Assert.True(g.gameObject.activeSelf));
    }

    [Fact]
    public void Every_figure_jumps_for_joy_turned_back_towards_the_camera_by_its_own_small_angle()
    {
        using var host = Celebrate(2);
        var figures = host.Find<CelebrateCupControl>()!.Players;

        var turns = figures.Select(f => Rotations.EulerAngles(f.transform.rotation).Y).ToArray();
        Assert.All(figures, f => Assert.True(f.GetComponent<Animation>()!.IsPlaying(CelebratePlayer.HappyClip)));
        Assert.All(figures, f => Assert.Equal(0.1f, f.GetComponent<Animation>()![CelebratePlayer.HappyClip]!.speed));
        // The turns run from 130 to 229 degrees, with a tenth of a degree of slack at each end.
        Assert.All(turns, y => Assert.InRange(y, 129.9f, 229.1f));
        Assert.True(turns.Distinct().Count() > 3, "the figures all stand the same way");
    }

    [Fact]
    public void The_camera_circles_over_the_origin_and_keeps_looking_at_it()
    {
        using var host = Celebrate(2);
        var camera = host.Find<CelebrateCamera>()!;
        for (var second = 0; second < 12; second++)
        {
            host.RunSeconds(1f);
            var arc = 0.2f * host.GameTime; // the camera has run since the scene's first frame
            // At arc 0 this is (0, 20, -20). Height then swings between 17 and 23, and the yaw
            // reaches 30 degrees at arc 1.57, within the twelve seconds run. The arc comes from
            // GameTime and not from the loop counter, because Celebrate has already run two
            // frames.
            var expected = Vectors.RotateY(new Vector3(0f, 20f + 3f * MathF.Sin(2f * arc), 4f * MathF.Sin(3f * arc) - 20f), MathF.Sin(arc) * 30f * Mathf.Deg2Rad);

            var position = camera.transform.position;
            Assert.True(Vector3.Distance(expected, position) < 0.05f, $"at {arc}: {position}, not {expected}");
            // The direction to the origin is the negated position, and a dot product above 0.9999
            // allows less than one degree of error.
            Assert.True(Vector3.Dot(camera.transform.forward, -Vector3.Normalize(position)) > 0.9999f);
        }
    }

    [Fact]
    public void The_reward_screen_shows_the_team_and_leads_back_to_the_main_menu()
    {
        using var host = Celebrate(1);
        var screen = host.Find<UI.CupRewardMenu>()!;
        var team = GlobalContent.MainGlobalContent!.VeloranCupTeams[11];

        Assert.Same(team.FlagImage, screen.ImagesList["TeamLogo"].sprite);
        Assert.Equal(team.Name, screen.TeamNameText!.text);
        Assert.Equal("+150", screen.BonusText!.text);
        screen.BtnExit();
        // The new scene's name is read only after a frame has run.
        host.RunFrame();
        Assert.Equal(UI.MatchEndMenu.MainMenuScene, SceneManager.activeSceneName);
    }
}
