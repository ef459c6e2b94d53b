/*
 * Drives the sample menu scene through a headless host with simulated mouse input, stepping frames
 * so that each press is processed before its effects are checked, and ends by closing the menu
 * through its Close part.
 */
using Golazo.Content;
using Golazo.Engine;
using Golazo.UI;

namespace Golazo.Game.Tests;

public sealed class UISampleScreenTests
{
    [Fact]
    public void The_sample_scene_opens_its_screen_whose_parts_answer_to_their_names()
    {
        using var host = GameHost.Headless(new HostOptions());
        host.Input.SetScreenSize(1280, 720);
        host.LoadScene(ScreenSampleScene.Name);
        host.RunFrame();
        var menu = host.Find<Menu>()!;
        Assert.Equal(SampleMenuScreen.Name, menu.name);
        Assert.Equal(["Flag", "Flag1", "Volume", "Close"], menu.ImagesList.Keys);
        Assert.Equal(1f, host.FindObject("BtnOptions")!.GetComponent<ButtonOld>()!.SlideFactor);

        // Mouse y runs opposite to screen rect y, hence the flip: 720 - 302.4 = 417.6.
        host.Input.MouseMove(640, 720 - 0.42f * 720);   // over Play
        host.Input.MouseDown();
        host.RunFrame();
        Assert.True(host.FindObject("BtnPlay")!.GetComponent<ButtonOld>()!.Clicked);
        Assert.Equal(["Button1"], host.Played);
        // Distinct keeps first-seen order, so this pins the drawing order of the labels while
        // allowing repeated draws.
        var labels = host.Runtime.Service<DrawList>().Gui.Where(d => d.kind == DrawKind.Label).Select(d => d.text).Distinct();
        Assert.Equal(["Play", "Options", "Quit"], labels);
        Assert.Equal("70", host.FindObject("VolumeValue")!.GetComponent<Text>()!.text);
        host.Input.MouseUp();

        // Reading the laid-out rect keeps the press on target if Close moves.
        var close = host.FindObject("Close")!.GetComponent<RectTransform>()!.screenRect;
        host.Input.MouseMove(close.center.X, 720 - close.center.Y);
        host.Input.MouseDown();
        host.RunFrame();
        host.Input.MouseUp();
        host.RunFrames(2);
        Assert.Null(host.Find<Menu>());
        Assert.Empty(host.Log.Errors);
    }
}
