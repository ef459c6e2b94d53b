using System.Numerics;

namespace Golazo.Engine.Tests;

public sealed class AnimationTests
{
    private const float Frame = 0.125f;

    // A rig of one part "Arm" and clips that turn it about x; "Hold" also moves it.
    private static (HeadlessHost host, Animation anim, Transform arm) Rig()
    {
        Animation? anim = null;
        var host = new HeadlessHost(new HostOptions { FrameTime = Frame }, r => r.Scenes.Register("S", () =>
        {
            var root = new GameObject("Rig");
            new GameObject("Arm", root.transform);
            anim = root.AddComponent<Animation>();
            anim.AddClip(Swing("Swing", WrapMode.Loop));
            anim.AddClip(Swing("Once", WrapMode.ClampForever));
            anim.AddClip(new AnimationClip("Hold", 1f, WrapMode.Loop, [
                new PartCurve("Arm", [0f], [Rotations.Euler(90, 0, 0)], [0f, 1f], [Vector3.Zero, new Vector3(0, 2, 0)]),
                new PartCurve("Missing", [0f], [Quaternion.Identity]),
            ]));
        }));
        host.LoadScene("S");
        return (host, anim!, host.FindObject("Arm")!.transform);
    }

    // 0° at 0 s, 90° at 0.5 s; a looping copy blends back to 0° at its length of 1 s.
    private static AnimationClip Swing(string name, WrapMode wrap) =>
        new(name, 1f, wrap, [new PartCurve("Arm", [0f, 0.5f], [Quaternion.Identity, Rotations.Euler(90, 0, 0)])]);

    private static float ArmAngle(Transform arm) => Rotations.Angle(Quaternion.Identity, arm.localRotation);

    [Theory]
    [InlineData(1f, 2, 45f)]   // halfway to the second key
    [InlineData(2f, 2, 90f)]   // double speed reaches it in half the time
    [InlineData(1f, 6, 45f)]   // 0.75 s: past the last key, on the way back to the first
    [InlineData(1f, 9, 22.5f)]  // 1.125 s: wrapped into the second pass
    public void A_looping_clip_interpolates_between_keys_at_its_speed(float speed, int frames, float degrees)
    {
        var (host, anim, arm) = Rig();
        using (host)
        {
            anim["Swing"]!.speed = speed;
            anim.Play("Swing");
            host.RunFrames(frames);
            Assert.Equal(degrees, ArmAngle(arm), 1);
        }
    }

    [Fact]
    public void A_cross_fade_blends_by_weight_then_stops_the_old_clip()
    {
        var (host, anim, arm) = Rig();
        using (host)
        {
            anim["Swing"]!.speed = 0f;
            anim.Play("Swing");
            anim["Hold"]!.speed = 0f;
            anim.CrossFade("Hold", 0.5f);
            host.RunFrames(2);
            Assert.Equal(0.5f, anim["Hold"]!.weight, 3);
            Assert.Equal(45f, ArmAngle(arm), 1);
            host.RunFrames(2);
            Assert.Equal(90f, ArmAngle(arm), 1);
            Assert.False(anim["Swing"]!.enabled);
            Assert.True(anim.IsPlaying("Hold"));
        }
    }

    [Fact]
    public void Positions_are_sampled_where_a_clip_has_them_and_missing_parts_are_skipped()
    {
        var (host, anim, arm) = Rig();
        using (host)
        {
            anim.Play("Hold");
            host.RunFrames(4);
            Assert.Equal(1f, arm.localPosition.Y, 3);
            Assert.False(anim.Play("NoSuchClip"));
        }
    }

    [Fact]
    public void A_clamped_clip_holds_its_end_and_restarts_only_once_finished()
    {
        var (host, anim, arm) = Rig();
        using (host)
        {
            anim.Play("Once");
            host.RunFrames(2);
            anim.CrossFade("Once", 0.1f);
            Assert.Equal(0.25f, anim["Once"]!.time, 3);
            host.RunFrames(10);
            Assert.True(anim["Once"]!.finished);
            Assert.Equal(90f, ArmAngle(arm), 1);
            anim.CrossFade("Once", 0.1f);
            Assert.Equal(0f, anim["Once"]!.time);
        }
    }

    [Fact]
    public void Nothing_moves_while_the_time_scale_is_zero()
    {
        var (host, anim, arm) = Rig();
        using (host)
        {
            anim.Play("Swing");
            host.RunFrames(1);
            host.TimeScale = 0f;
            host.RunFrames(5);
            Assert.Equal(22.5f, ArmAngle(arm), 1);
        }
    }

    [Fact]
    public void Keys_out_of_order_are_refused_with_the_part_named()
    {
        var error = Assert.Throws<ArgumentException>(() => new PartCurve("Leg", [0f, 0.5f, 0.5f], [Quaternion.Identity, Quaternion.Identity, Quaternion.Identity]));
        Assert.Contains("Leg", error.Message);
    }

    // Two copies of a rig of an arm (with a hand) and a leg: "Walk" drives both, "Wave" the arm alone, "Kick" the leg alone.
    private static (HeadlessHost host, Animation[] anims) TwinRigs()
    {
        var anims = new Animation[2];
        var host = new HeadlessHost(new HostOptions { FrameTime = Frame }, r => r.Scenes.Register("S", () =>
        {
            for (var i = 0; i < 2; i++)
            {
                var root = new GameObject("Rig" + i);
                var arm = new GameObject("Arm", root.transform);
                new GameObject("Hand", arm.transform).transform.localPosition = new Vector3(0f, -0.6f, 0f);
                new GameObject("Leg", root.transform);
                var anim = root.AddComponent<Animation>();
                anim.AddClip(new AnimationClip("Walk", 1f, WrapMode.Loop, [
                    new PartCurve("Arm", [0f, 0.5f], [Quaternion.Identity, Rotations.Euler(40, 0, 0)]),
                    new PartCurve("Leg", [0f, 0.5f], [Rotations.Euler(-30, 0, 0), Rotations.Euler(30, 0, 0)], [0f, 0.5f], [Vector3.Zero, Vector3.UnitY]),
                ]));
                anim.AddClip(new AnimationClip("Wave", 0.75f, WrapMode.Loop, [new PartCurve("Arm", [0f, 0.25f], [Rotations.Euler(0, 0, 80), Rotations.Euler(0, 0, 120)])]));
                anim.AddClip(new AnimationClip("Kick", 0.5f, WrapMode.ClampForever, [new PartCurve("Leg", [0f, 0.5f], [Quaternion.Identity, Rotations.Euler(70, 0, 0)])]));
                anim.AddClip(new AnimationClip("Stride", 1f, WrapMode.Loop, [
                    new PartCurve("Arm", [0f, 0.5f], [Rotations.Euler(10, 0, 0), Rotations.Euler(-20, 0, 0)]),
                    new PartCurve("Leg", [0f, 0.5f], [Rotations.Euler(20, 0, 0), Rotations.Euler(-10, 0, 0)]),
                ]));
                anims[i] = anim;
            }
        }));
        host.LoadScene("S");
        return (host, anims);
    }

    [Fact]
    public void A_pose_read_only_now_and_then_is_the_pose_read_after_every_frame()
    {
        var (host, anims) = TwinRigs();
        using (host)
        {
            Transform Part(int rig, string name) => anims[rig].transform.Find(name)!;
            // Clip changes between frames. The wave fades out on an arm that nothing else drives, and playing the wave at once
            // stops the kick on the leg: each part must keep the pose it had when its clip ended. The stride turns every part
            // the walk turns but places none: the leg keeps the walk's last place.
            (int frame, Action<Animation> change)[] script =
            [
                (0, a => a.Play("Walk")),
                (3, a => a.CrossFade("Wave", 0.25f)),
                (7, a => a["Wave"]!.speed = 2f),
                (9, a => a.CrossFade("Kick", 0.25f)),
                (12, a => a.Play("Wave")),
                (14, a => a.CrossFade("Walk", 0.5f, 0.5f)),
                (17, a => a["Walk"]!.time = 0.2f),
                (19, a => a.Stop()),
                (20, a => a.Play("Walk")),
                (24, a => a.CrossFade("Stride", 0.45f)),
            ];
            for (var frame = 0; frame < 32; frame++)
            {
                foreach (var (at, change) in script)
                {
                    if (at == frame)
                    {
                        change(anims[0]);
                        change(anims[1]);
                    }
                }
                host.RunFrame();
                // The second rig is also looked at a part at a time between the checks, as a headless match looks at a bone.
                if (frame % 3 == 2)
                    _ = Part(1, frame % 2 == 0 ? "Leg" : "Hand").position;
                foreach (var name in new[] { "Arm", "Hand", "Leg" })
                {
                    _ = Part(0, name).position;
                    if (frame % 3 == 1 || frame == 31)
                    {
                        Assert.Equal(Part(0, name).localRotation, Part(1, name).localRotation);
                        Assert.Equal(Part(0, name).localPosition, Part(1, name).localPosition);
                        Assert.Equal(Part(0, name).position - anims[0].transform.position, Part(1, name).position - anims[1].transform.position);
                    }
                }
            }
        }
    }
}
