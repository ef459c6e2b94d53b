/*
 * Checks what a frame of the match derives for each footballer's looks: the scale of the head, the
 * place of the shadow, and the human's marker with its arrow. Each test sets cheats or positions
 * first, runs one frame, and then compares the transforms with where the footballer ended up in
 * that frame.
 */
using System.Numerics;
using Golazo.Data;
using Golazo.Engine;
using Golazo.Match;
using Golazo.Game.Tests.Match;
using Golazo.Players;

namespace Golazo.Game.Tests.Players;

public sealed class AfterFrameTests
{
    [Theory]
    [InlineData(true, true, 0.5f)]
    [InlineData(false, true, 2f)]
    [InlineData(false, false, 1f)]
    public void The_head_cheats_shrink_or_grow_the_head_and_the_small_head_wins(bool small, bool big, float scale)
    {
        using var match = new MatchHost();
        // Entry 0 is the small head and entry 1 the big one; with both on the scale is 0.5, not 2
        // or their product 1.
        StorageData.MainStorageData!.CheatsActive = [small, big];

        match.Host.RunFrame();

        Assert.All(match.Game.AllPlayers, p => Assert.Equal(new Vector3(scale), p.HeadBone!.localScale));
    }

    [Fact]
    public void The_shadow_lies_flat_under_the_footballer_and_the_human_marker_points_at_the_target_or_ahead()
    {
        using var match = new MatchHost();
        var game = match.StartPlay();
        var human = game.Team1.Players[game.Team1.InControlPlayer];
        human.AIControl.StartJob(Jobs.Idle, 0f);
        human.transform.position = new Vector3(5f, 0f, 3f);
        human.Facing = Vectors.Left;
        game.GiveBallToPlayer(human); // keeps the control with him
        Ball.MainBall!.Attach(human); // at his feet: an owned ball 4 m away would be lost
        Ball.MainBall.transform.position = human.BallBone!.position;
        // The human's receiver is chosen every frame among the team-mates in front: none are.
        foreach (var mate in game.Team1.Players)
        {
            // The human stands at x = 5 facing -x, and the mates go to x = 20 to 30, all behind
            // him, so he has no target and the arrow must follow his facing.
            if (mate != human)
                mate.transform.position = new Vector3(20f + mate.PlayerNumber, 0f, 3f);
        }
        match.Host.RunFrame();
        // His position is read after the frame, because he may move during it and the shadow and
        // marker follow the new place.
        var p = human.transform.position;

        var shadow = human.PlayerShadow!.transform;
        // The shadow lies 5 cm above the grass and the marker 2 cm, whatever the footballer's own
        // height.
        Assert.True(Vector3.Distance(new Vector3(p.X, 0.05f, p.Z), shadow.position) < 1e-4f);
        Assert.True(Vector3.Distance(Vectors.Up, shadow.up) < 1e-5f);
        var marker = human.PlayerIndicator!.transform.position;
        Assert.True(Vector3.Distance(new Vector3(p.X, 0.02f, p.Z), marker) < 1e-4f);
        var arrow = human.PlayerIndicatorArrow!.transform;
        Assert.True(Vector3.Distance(marker + 2.5f * human.Facing, arrow.position) < 1e-4f);

        game.Team1.Players[8].transform.position = p + new Vector3(0f, 0f, -10f);
        human.Facing = new Vector3(-1f, 0f, -1f); // the team-mate is 45° off his facing
        match.Host.RunFrame();
        Assert.Same(game.Team1.Players[8], human.TargetPlayer);
        marker = human.PlayerIndicator.transform.position;
        // The offset is 2.5 m straight along -z, toward footballer 8. Had the arrow kept to the
        // facing, it would be about 1.77 m along both -x and -z.
        Assert.True(Vector3.Distance(marker + new Vector3(0f, 0f, -2.5f), arrow.position) < 1e-3f);
        Assert.True(Vector3.Distance(Vectors.Back, arrow.forward) < 1e-4f);
    }
}
