/*
 * Builds the footballer's animation clips once, when the class is initialized, and keeps them in
 * All. A clip method gives a ClipBuilder one curve for each body part it moves, then calls Build.
 * Loops are sampled from functions of the phase u; the builder sets no key at u = 1, so a function
 * must give the same pose at 0 and 1 or the clip jumps when it repeats. One-shots pair an array of
 * key times with one pose per time, the last time being the clip's length. Angles are Euler
 * degrees.
 */
using System.Numerics;
using Golazo.Engine;
using static Golazo.Content.RigLayout;

namespace Golazo.Content;

/// <summary>
/// The footballer's clips. Lengths are in clip seconds and suit the playback speeds the footballer's
/// states use: "Player_Stand1" at 0.07 breathes once in about three seconds, "Player_Run1" at 1.4 runs a
/// stride of about four metres at 9 m/s, and "Player_SlideTackle1" at 0.2 then 0.4 slides, lies and gets
/// up across the falling, fall and get-up states.
/// </summary>
public static class FootballerClips
{
    /// <summary>
    /// Each name goes to ClipBuilder as the name of the clip itself. Being constants, they are
    /// copied into the assemblies that use them, so those must be rebuilt after a change.
    /// </summary>
    public const string Stand = "Player_Stand1";
    public const string Run = "Player_Run1";
    public const string SlideTackle = "Player_SlideTackle1";
    public const string Shot = "Player_Shot1";
    public const string BallInHand = "Player_BallInHand1";
    public const string BallInHandOut = "Player_BallInHandOut1";
    public const string Throw = "Player_Throw1";
    /// <summary>
    /// Both dives come from DiveClip, which gets side 1 for this one and -1 for the next.
    /// </summary>
    public const string GKLeft = "Player_GKLeft1";
    public const string GKRight = "Player_GKRight1";
    public const string Happy = "Player_Happy1";
    public const string Sad = "Player_Sad1";
    public const string Gheychi = "Player_Gheychi1";
    public const string HeadLoop = "HeadLoop1";

    /// <summary>
    /// One full turn in radians, so Tau * u runs one sine wave per cycle. A constant has its value
    /// before All's initializer calls the clip methods; a static readonly field declared below All
    /// would still be zero then.
    /// </summary>
    private const float Tau = MathF.Tau;

    /// <summary>Every clip of the footballer rig, in the order the viewer shows them.</summary>
    public static IReadOnlyList<AnimationClip> All { get; } =
    [
        StandClip(), RunClip(), SlideClip(), ShotClip(), BallInHandClip(), BallInHandOutClip(), ThrowClip(),
        DiveClip(GKLeft, 1f), DiveClip(GKRight, -1f), HappyClip(), SadClip(), GheychiClip(), HeadLoopClip(),
    ];

    /// <summary>
    /// A bend about the x axis alone. In these poses a negative thigh angle lifts the leg forward
    /// and a positive one draws it back; a positive calf angle folds the knee and a negative
    /// forearm angle bends the elbow.
    /// </summary>
    private static Vector3 X(float degrees) => new(degrees, 0f, 0f);

    /// <summary>
    /// Position keys hold whole positions, not offsets, so the rest position is added here.
    /// Negative dy lowers the body: Hip(-0.72f) is 0.72 below rest.
    /// </summary>
    private static Vector3 Hip(float dy) => HipsRest + new Vector3(0f, dy, 0f);

    /// <summary>
    /// Eight keys over 0.2 s fall every 0.025 s, the last at 0.175. Parts that hold still get the
    /// same pose at four keys. The slide and the shot end on this stance (spine 3, thighs -6,
    /// calves 10, forearms -15), so change them together to avoid a jolt on returning to it.
    /// </summary>
    private static AnimationClip StandClip() => new ClipBuilder(Stand, 0.2f, WrapMode.Loop)
        .Cycle(Hips, 8, _ => Vector3.Zero, u => Hip(-0.02f + 0.006f * MathF.Cos(Tau * u)))
        .Cycle(Spine, 8, u => X(3f + 2f * MathF.Sin(Tau * u)))
        .Cycle(Head, 8, u => new(-2f, 4f * MathF.Sin(Tau * u), 0f))
        .Cycle(LUpperArm, 8, u => new(2f, 0f, -(7f + 2f * MathF.Sin(Tau * u))))
        .Cycle(RUpperArm, 8, u => new(2f, 0f, 7f + 2f * MathF.Sin(Tau * u)))
        .Cycle(LForearm, 4, _ => X(-15f))
        .Cycle(RForearm, 4, _ => X(-15f))
        .Cycle(LThigh, 4, _ => new(-6f, 0f, -3f))
        .Cycle(RThigh, 4, _ => new(-6f, 0f, 3f))
        .Cycle(LCalf, 4, _ => X(10f))
        .Cycle(RCalf, 4, _ => X(10f))
        .Cycle(LFoot, 4, _ => X(-4f))
        .Cycle(RFoot, 4, _ => X(-4f))
        .Build();

    // One stride of each leg; the legs swing in opposition, arms against the legs, knees fold in the swing.
    private static AnimationClip RunClip()
    {
        // An even count puts the half-cycle shift between the legs exactly six keys apart, so both
        // legs pass through the same sampled angles. The hips bob twice a cycle and so get six
        // keys per bob.
        const int keys = 12;
        // Swings between -46 degrees (forward, at a quarter cycle) and +30 (back, at three
        // quarters); the 8 shifts the swing forward.
        static float Thigh(float phase) => -(38f * MathF.Sin(phase) + 8f);
        // Folds to 93 degrees at phase 0.6, while the thigh is coming forward. Max holds the knee
        // at 18 for the other half of the cycle; without it the angle would fall to -57 and bend
        // the knee the wrong way.
        static float Knee(float phase) => 18f + 75f * MathF.Max(0f, MathF.Cos(phase - 0.6f));
        static float Ankle(float phase) => 10f * MathF.Sin(phase + 0.8f);
        // The turns about y cancel out, 7 - 9 - 8 + 10 = 0, so the head keeps facing ahead while
        // the trunk twists; changing one means balancing the others. The hips are highest at u = 0
        // and 0.5 and lowest at 0.25 and 0.75, when the thighs are furthest apart.
        return new ClipBuilder(Run, 0.63f, WrapMode.Loop)
            .Cycle(Hips, keys, u => new(0f, 7f * MathF.Sin(Tau * u), 0f), u => Hip(-0.04f + 0.045f * MathF.Cos(2f * Tau * u)))
            .Cycle(Spine, keys, u => new(14f, -9f * MathF.Sin(Tau * u), 0f))
            .Cycle(Chest, keys, u => new(0f, -8f * MathF.Sin(Tau * u), 0f))
            .Cycle(Head, keys, u => new(-10f, 10f * MathF.Sin(Tau * u), 0f))
            .Cycle(LThigh, keys, u => X(Thigh(Tau * u)))
            .Cycle(RThigh, keys, u => X(Thigh(Tau * u + MathF.PI)))
            .Cycle(LCalf, keys, u => X(Knee(Tau * u)))
            .Cycle(RCalf, keys, u => X(Knee(Tau * u + MathF.PI)))
            .Cycle(LFoot, keys, u => X(Ankle(Tau * u)))
            .Cycle(RFoot, keys, u => X(Ankle(Tau * u + MathF.PI)))
            .Cycle(LUpperArm, keys, u => new(40f * MathF.Sin(Tau * u) - 5f, 0f, -12f))
            .Cycle(RUpperArm, keys, u => new(-40f * MathF.Sin(Tau * u) - 5f, 0f, 12f))
            .Cycle(LForearm, keys, u => X(-80f - 15f * MathF.Sin(Tau * u)))
            .Cycle(RForearm, keys, u => X(-80f + 15f * MathF.Sin(Tau * u)))
            .Build();
    }

    // Down into the slide (0 to 0.06), lying on the grass (to 0.36), back on the feet (by 0.52).
    private static AnimationClip SlideClip()
    {
        // The curves share this array, so every pose list below needs six entries. Equal poses at
        // 0.12 and 0.34 keep the body still on the ground.
        float[] t = [0f, 0.06f, 0.12f, 0.34f, 0.45f, 0.55f];
        // The hips' tilt and drop belong together: -62 degrees goes with 0.72 down. Changing one
        // alone would leave the body floating or sunk.
        return new ClipBuilder(SlideTackle, 0.55f, WrapMode.ClampForever)
            .Keys(Hips, t,
                [X(0f), X(-50f), X(-62f), X(-62f), X(-25f), X(0f)],
                [Hip(-0.05f), Hip(-0.6f), Hip(-0.72f), Hip(-0.72f), Hip(-0.4f), Hip(-0.02f)])
            .Keys(Spine, t, X(10f), X(20f), X(25f), X(25f), X(20f), X(3f))
            .Keys(Head, t, X(0f), X(25f), X(30f), X(30f), X(10f), X(0f))
            .Keys(RThigh, t, X(-10f), X(-35f), X(-30f), X(-30f), X(-30f), X(-6f))
            .Keys(RCalf, t, X(10f), X(5f), X(5f), X(5f), X(40f), X(10f))
            .Keys(LThigh, t, X(-10f), X(10f), X(15f), X(15f), X(-20f), X(-6f))
            .Keys(LCalf, t, X(10f), X(85f), X(90f), X(90f), X(90f), X(10f))
            .Keys(LUpperArm, t, new(0f, 0f, -10f), new(30f, 0f, -55f), new(35f, 0f, -60f), new(35f, 0f, -60f), new(-20f, 0f, -30f), new(2f, 0f, -7f))
            .Keys(RUpperArm, t, new(0f, 0f, 10f), new(30f, 0f, 55f), new(35f, 0f, 60f), new(35f, 0f, 60f), new(-20f, 0f, 30f), new(2f, 0f, 7f))
            .Keys(LForearm, t, X(-15f), X(-30f), X(-20f), X(-20f), X(-40f), X(-15f))
            .Keys(RForearm, t, X(-15f), X(-30f), X(-20f), X(-20f), X(-40f), X(-15f))
            .Build();
    }

    // Right foot: drawn back, strikes through the ball at 0.15, follows through high, lands.
    private static AnimationClip ShotClip()
    {
        float[] t = [0f, 0.08f, 0.15f, 0.28f, 0.5f];
        // Between 0.08 and 0.15 the right thigh sweeps 60 degrees (35 to -25) while the knee opens
        // by 80 (95 to 15), which makes the strike the fastest part.
        return new ClipBuilder(Shot, 0.5f, WrapMode.ClampForever)
            .Keys(Hips, t,
                [new(0f, -15f, 0f), new(0f, -20f, 0f), new(0f, 5f, 0f), new(0f, 15f, 0f), X(0f)],
                [Hip(-0.06f), Hip(-0.08f), Hip(-0.05f), Hip(0f), Hip(-0.02f)])
            .Keys(Spine, t, X(10f), X(5f), X(-5f), X(-15f), X(3f))
            .Keys(RThigh, t, X(10f), X(35f), X(-25f), X(-75f), X(-6f))
            .Keys(RCalf, t, X(40f), X(95f), X(15f), X(5f), X(10f))
            .Keys(RFoot, t, X(0f), X(20f), X(30f), X(20f), X(-4f))
            .Keys(LThigh, t, X(-20f), X(-25f), X(-20f), X(-5f), X(-6f))
            .Keys(LCalf, t, X(25f), X(30f), X(25f), X(15f), X(10f))
            .Keys(LUpperArm, t, new(-20f, 0f, -30f), new(-30f, 0f, -50f), new(-20f, 0f, -60f), new(10f, 0f, -40f), new(2f, 0f, -7f))
            .Keys(RUpperArm, t, new(20f, 0f, 20f), new(30f, 0f, 35f), new(-10f, 0f, 45f), new(-30f, 0f, 30f), new(2f, 0f, 7f))
            .Keys(LForearm, t, X(-40f), X(-40f), X(-30f), X(-30f), X(-15f))
            .Keys(RForearm, t, X(-40f), X(-40f), X(-30f), X(-30f), X(-15f))
            .Build();
    }

    // The goalkeeper hugs the ball to the chest.
    private static AnimationClip BallInHandClip() => new ClipBuilder(BallInHand, 0.05f, WrapMode.Loop)
        .Cycle(Spine, 6, u => X(8f + 2f * MathF.Sin(Tau * u)))
        .Cycle(LUpperArm, 4, _ => new(-55f, 0f, 12f))
        .Cycle(RUpperArm, 4, _ => new(-55f, 0f, -12f))
        .Cycle(LForearm, 4, _ => new(-70f, -20f, 0f))
        .Cycle(RForearm, 4, _ => new(-70f, 20f, 0f))
        .Cycle(Ball, 6, _ => Vector3.Zero, u => new(0f, 1.2f + 0.01f * MathF.Sin(Tau * u), 0.32f))
        .Build();

    // Both hands hold the ball behind the head, ready for a throw-in.
    private static AnimationClip BallInHandOutClip() => new ClipBuilder(BallInHandOut, 0.05f, WrapMode.Loop)
        .Cycle(Spine, 6, u => X(-8f + 2f * MathF.Sin(Tau * u)))
        .Cycle(LUpperArm, 4, _ => new(-165f, 0f, -10f))
        .Cycle(RUpperArm, 4, _ => new(-165f, 0f, 10f))
        .Cycle(LForearm, 4, _ => X(-60f))
        .Cycle(RForearm, 4, _ => X(-60f))
        .Cycle(Ball, 4, _ => Vector3.Zero, _ => new(0f, 2.05f, -0.12f))
        .Build();

    /// <summary>
    /// Starts close to the pose of BallInHandOutClip, with the same upper arm angles and ball
    /// height, so the hold can pass into the throw without a visible jump. Keep the two in step.
    /// </summary>
    private static AnimationClip ThrowClip()
    {
        float[] t = [0f, 0.08f, 0.16f, 0.3f];
        // The ball has positions but no rotation keys: it rises to 2.15 overhead, then comes
        // forward and down with the arms.
        return new ClipBuilder(Throw, 0.3f, WrapMode.ClampForever)
            .Keys(Spine, t, X(-12f), X(5f), X(22f), X(10f))
            .Keys(LUpperArm, t, new(-165f, 0f, -10f), new(-140f, 0f, -10f), new(-95f, 0f, -12f), new(-60f, 0f, -12f))
            .Keys(RUpperArm, t, new(-165f, 0f, 10f), new(-140f, 0f, 10f), new(-95f, 0f, 12f), new(-60f, 0f, 12f))
            .Keys(LForearm, t, X(-70f), X(-40f), X(-5f), X(-10f))
            .Keys(RForearm, t, X(-70f), X(-40f), X(-5f), X(-10f))
            .Keys(RThigh, t, X(-6f), X(-20f), X(-25f), X(-15f))
            .Keys(RCalf, t, X(10f), X(20f), X(20f), X(15f))
            .Moves(Ball, t, new(0f, 2.05f, -0.15f), new(0f, 2.15f, 0.1f), new(0f, 1.9f, 0.55f), new(0f, 1.5f, 0.7f))
            .Build();
    }

    // side 1 dives to the keeper's left (−x), −1 to the right: the body lies out sideways, arms reaching.
    private static AnimationClip DiveClip(string name, float side)
    {
        // Crouch, push off, stretch, land; the last two keys are equal, so he lies still from
        // 0.42.
        float[] t = [0f, 0.08f, 0.2f, 0.42f, 0.5f];
        // Only the hips' roll and the thighs' sideways angle take side; the arms are already
        // mirrored and serve both dives. Side must be 1 or -1, as 0 would sink the body upright.
        // The hips move only up and down here, so the clip itself carries no sideways travel.
        return new ClipBuilder(name, 0.5f, WrapMode.ClampForever)
            .Keys(Hips, t,
                [new(0f, 0f, 0f), new(0f, 0f, side * 25f), new(0f, 0f, side * 80f), new(0f, 0f, side * 88f), new(0f, 0f, side * 88f)],
                [Hip(-0.2f), Hip(-0.1f), Hip(-0.35f), Hip(-0.75f), Hip(-0.75f)])
            .Keys(Spine, t, X(10f), X(0f), X(0f), X(5f), X(5f))
            .Keys(LUpperArm, t, new(-30f, 0f, -30f), new(-60f, 0f, -120f), new(-10f, 0f, -165f), new(-10f, 0f, -170f), new(-10f, 0f, -170f))
            .Keys(RUpperArm, t, new(-30f, 0f, 30f), new(-60f, 0f, 120f), new(-10f, 0f, 165f), new(-10f, 0f, 170f), new(-10f, 0f, 170f))
            .Keys(LForearm, t, X(-40f), X(-20f), X(-5f), X(-5f), X(-5f))
            .Keys(RForearm, t, X(-40f), X(-20f), X(-5f), X(-5f), X(-5f))
            .Keys(LThigh, t, X(-25f), new(-10f, 0f, side * -10f), new(-5f, 0f, side * -15f), new(-5f, 0f, side * -15f), new(-5f, 0f, side * -15f))
            .Keys(RThigh, t, X(-25f), new(-10f, 0f, side * -10f), new(-5f, 0f, side * -15f), new(-5f, 0f, side * -15f), new(-5f, 0f, side * -15f))
            .Keys(LCalf, t, X(45f), X(20f), X(15f), X(20f), X(20f))
            .Keys(RCalf, t, X(45f), X(20f), X(15f), X(20f), X(20f))
            .Build();
    }

    // A jump a second with both fists in the air.
    private static AnimationClip HappyClip() => new ClipBuilder(Happy, 0.1f, WrapMode.Loop)
        .Cycle(Hips, 10, _ => Vector3.Zero, u => Hip(0.2f * MathF.Abs(MathF.Sin(MathF.PI * u)) - 0.03f))
        .Cycle(Spine, 10, u => X(-8f - 4f * MathF.Sin(Tau * u)))
        .Cycle(Head, 10, _ => X(-20f))
        .Cycle(LUpperArm, 10, u => new(-150f - 15f * MathF.Sin(Tau * u), 0f, -25f))
        .Cycle(RUpperArm, 10, u => new(-150f + 15f * MathF.Sin(Tau * u), 0f, 25f))
        .Cycle(LForearm, 10, _ => X(-25f))
        .Cycle(RForearm, 10, _ => X(-25f))
        .Cycle(LThigh, 10, u => X(-10f - 15f * MathF.Abs(MathF.Cos(MathF.PI * u))))
        .Cycle(RThigh, 10, u => X(-10f - 15f * MathF.Abs(MathF.Cos(MathF.PI * u))))
        .Cycle(LCalf, 10, u => X(15f + 25f * MathF.Abs(MathF.Cos(MathF.PI * u))))
        .Cycle(RCalf, 10, u => X(15f + 25f * MathF.Abs(MathF.Cos(MathF.PI * u))))
        .Build();

    // Head hung, hands on the hips, a slow sway.
    private static AnimationClip SadClip() => new ClipBuilder(Sad, 0.1f, WrapMode.Loop)
        .Cycle(Hips, 6, u => new(0f, 5f * MathF.Sin(Tau * u), 0f), _ => Hip(-0.03f))
        .Cycle(Spine, 6, _ => X(18f))
        .Cycle(Head, 6, u => new(40f, 8f * MathF.Sin(Tau * u), 0f))
        .Cycle(LUpperArm, 4, _ => new(10f, 0f, -35f))
        .Cycle(RUpperArm, 4, _ => new(10f, 0f, 35f))
        .Cycle(LForearm, 4, _ => new(-20f, 0f, 80f))
        .Cycle(RForearm, 4, _ => new(-20f, 0f, -80f))
        .Cycle(LCalf, 4, _ => X(8f))
        .Cycle(RCalf, 4, _ => X(8f))
        .Build();

    // Step-over: the right leg circles round the ball from inside to out, the hips dip and turn.
    private static AnimationClip GheychiClip()
    {
        // The limbs end on the pose they began with, and the hips within 0.01 of their starting
        // height.
        float[] t = [0f, 0.03f, 0.06f, 0.1f];
        // The right thigh's z going from -20 to 25 carries the leg round the ball, as the hips
        // turn from -20 to 25 with it.
        return new ClipBuilder(Gheychi, 0.1f, WrapMode.ClampForever)
            .Keys(Hips, t,
                [new(0f, 0f, 0f), new(0f, -20f, 5f), new(0f, 25f, -5f), new(0f, 0f, 0f)],
                [Hip(-0.06f), Hip(-0.1f), Hip(-0.08f), Hip(-0.05f)])
            .Keys(RThigh, t, X(-10f), new(-45f, 0f, -20f), new(-35f, 0f, 25f), X(-10f))
            .Keys(RCalf, t, X(15f), X(45f), X(35f), X(15f))
            .Keys(LThigh, t, X(-10f), X(-15f), X(-20f), X(-10f))
            .Keys(LCalf, t, X(15f), X(25f), X(25f), X(15f))
            .Keys(LUpperArm, t, new(0f, 0f, -20f), new(-10f, 0f, -40f), new(10f, 0f, -30f), new(0f, 0f, -20f))
            .Keys(RUpperArm, t, new(0f, 0f, 20f), new(10f, 0f, 30f), new(-10f, 0f, 40f), new(0f, 0f, 20f))
            .Build();
    }

    // For head models: the head looks round from side to side.
    private static AnimationClip HeadLoopClip() => new ClipBuilder(HeadLoop, 2f, WrapMode.Loop)
        .Cycle(Head, 12, u => new(6f * MathF.Sin(2f * Tau * u), 28f * MathF.Sin(Tau * u), 0f))
        .Build();
}
