/*
 * Checks the screen fade and the match camera: its height angle under the keypad keys, its
 * placement when following the ball, and its shake. Each test starts a fresh match and reaches the
 * fade or the camera through its static current instance. Time-based behaviour is tested by
 * running the host for seconds, and placement by a direct UpdateCamera call.
 */
using System.Numerics;
using Golazo.Engine;
using Golazo.Match;

namespace Golazo.Game.Tests.Match;

public sealed class CameraAndFadeTests
{
    [Theory]
    [InlineData(0.5f, 2f)]
    [InlineData(0.4f, 2.5f)]
    public void A_fade_covers_the_screen_at_once_and_is_gone_after_one_over_its_speed(float speed, float seconds)
    {
        using var match = new MatchHost();
        var fade = FadeSystem.CurrentFadeSystem!;
        fade.StartFadeIn(speed);
        Assert.Equal((1, 1f), (fade.state, fade.alpha));

        // A fade at 0.5 takes 1 / 0.5 = 2 s, so at 1.9 s about 0.05 of the cover is left and the
        // state is still 1. The following 0.15 s carries it past the end, to state 0.
        match.Host.RunSeconds(seconds - 0.1f);
        Assert.Equal(1, fade.state);
        Assert.InRange(fade.alpha, 0.01f, 0.1f);
        match.Host.RunSeconds(0.15f);
        Assert.Equal(0, fade.state);
    }

    [Fact]
    public void Keypad_plus_raises_the_camera_no_higher_than_80_degrees()
    {
        using var match = new MatchHost();
        var camera = CameraControl.MainCameraControl!;
        match.Host.Input.Hold(Key.KeypadPlus);
        match.Host.RunSeconds(5f);
        Assert.Equal(80f, camera.CameraHeightAngle);
        match.Host.Input.Release(Key.KeypadPlus);
        match.Host.Input.Hold(Key.KeypadMinus);
        match.Host.RunSeconds(0.5f);
        // Half a second of the minus key takes about 10 degrees off the 80, which is 20 degrees a
        // second.
        Assert.InRange(camera.CameraHeightAngle, 69.5f, 70.5f);
    }

    [Fact]
    public void Following_the_ball_keeps_the_view_5_m_inside_the_lines_and_looks_from_the_negative_z_side()
    {
        using var match = new MatchHost();
        var camera = CameraControl.MainCameraControl!;
        var size = Court.MainCourt!.FieldSize;
        // Near a corner, 2 m from the end line and 1 m from the side line, so the 5 m margin has
        // to correct both axes.
        Ball.MainBall!.transform.position = new Vector3(size.X - 2f, 0.5f, 1f - size.Z);
        camera.CameraHeightAngle = 30f;
        camera.CameraDistance = 40f;

        camera.UpdateCamera();

        var target = new Vector3(size.X - 5f, 0f, 5f - size.Z);
        Assert.Equal(target, camera.CameraTarget);
        // At 30 degrees and 40 m the camera stands 40 * sin 30 = 20 m up and 40 * cos 30 = 34.6 m
        // back towards negative z.
        var expected = target + new Vector3(0f, 20f, -40f * MathF.Cos(MathF.PI / 6f));
        Assert.True(Vector3.Distance(expected, camera.transform.position) < 1e-3f);
        Assert.True(Vector3.Distance(Vector3.Normalize(target - expected), camera.transform.forward) < 1e-3f);
        Assert.Equal(40f, camera.MyCamera!.fieldOfView);
    }

    [Theory]
    [InlineData(0.5f, 0.8f, 1f)] // a weaker shake only restarts the timer
    [InlineData(2f, 0.8f, 2f)]
    public void A_second_shake_restarts_the_timer_and_raises_the_radius_only_when_stronger(float secondRadius, float secondTime, float expectedRadius)
    {
        using var match = new MatchHost();
        var camera = CameraControl.MainCameraControl!;
        camera.StartShake(1f, 1f);
        match.Host.RunSeconds(0.5f);
        camera.StartShake(secondTime, secondRadius);
        // The timer always takes the new time, here 0.8 s, even when a radius of 0.5 loses to the
        // running 1. After 0.9 s more the timer must stop at exactly 0 and not go below.
        Assert.Equal((secondTime, expectedRadius), (camera.ShakeTimer, camera.ShakeRadius));
        match.Host.RunSeconds(0.9f);
        Assert.Equal(0f, camera.ShakeTimer);
    }
}
