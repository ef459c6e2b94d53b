/*
 * Runs the clip viewer headless and follows it in two ways: by the clip the Animation plays and by
 * the title found among the GUI draw commands.
 */
using Golazo.Content;
using Golazo.Engine;

namespace Golazo.Game.Tests.Scenes;

public sealed class ViewerSceneTests
{
    private static string Title(HeadlessHost host) =>
        host.Runtime.Service<DrawList>().Gui.Select(c => c.text).First(t => t is not null && t.StartsWith("Player_", StringComparison.Ordinal))!;

    [Fact]
    public void The_viewer_plays_the_clips_in_turn_names_them_and_steps_with_the_arrow_keys()
    {
        using var host = GameHost.Headless(new HostOptions());
        host.LoadScene(ViewerScene.Name);
        host.RunFrames(2);
        var anim = host.Find<Animation>()!;
        Assert.Equal(FootballerClips.Stand, Title(host));
        Assert.True(anim.IsPlaying(FootballerClips.Stand));

        host.RunSeconds(4.1f);
        Assert.True(anim.IsPlaying(FootballerClips.Run));
        Assert.Equal(1.4f, anim[FootballerClips.Run]!.speed);

        host.Input.Press(Key.RightArrow);
        host.RunFrame();
        Assert.True(anim.IsPlaying(FootballerClips.SlideTackle));
        // The title is read a further frame after the key changed the clip.
        host.RunFrame();
        Assert.Equal(FootballerClips.SlideTackle, Title(host));
        // Three steps back from SlideTackle pass Run and Stand, then wrap from the first clip to
        // the last, HeadLoop.
        for (var i = 0; i < 3; i++)
        {
            host.Input.Press(Key.LeftArrow);
            host.RunFrame();
        }
        Assert.True(anim.IsPlaying(FootballerClips.HeadLoop));
    }
}
