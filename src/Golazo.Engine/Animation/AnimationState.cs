namespace Golazo.Engine;

/// <summary>The playback of one clip on an <see cref="Animation"/>: its time, speed and blend weight.</summary>
public sealed class AnimationState
{
    private readonly Animation owner;
    internal float speedValue = 1f;
    internal float timeValue;

    internal AnimationState(Animation owner, AnimationClip clip, int[] bindings)
    {
        this.owner = owner;
        this.clip = clip;
        this.bindings = bindings;
    }

    public AnimationClip clip { get; }
    public string name => clip.name;
    public float length => clip.length;

    /// <summary>Clip seconds per second of game time.</summary>
    public float speed
    {
        get => speedValue;
        set
        {
            if (speedValue == value)
                return;
            owner.KeepPendingPose();
            speedValue = value;
        }
    }

    /// <summary>Clip time, growing without wrapping; sampling wraps or clamps it.</summary>
    public float time
    {
        get => timeValue;
        set
        {
            owner.KeepPendingPose();
            timeValue = value;
        }
    }

    /// <summary>Completed fraction: 1 at the end of the first pass, 2 at the end of the second.</summary>
    public float normalizedTime => time / clip.length;

    /// <summary>Share of the pose this clip gives, 0 to 1.</summary>
    public float weight { get; internal set; }

    /// <summary>The clip takes part in the pose (it is playing or fading).</summary>
    public bool enabled
    {
        get => enabledValue;
        internal set
        {
            enabledValue = value;
            owner.Switched(index, value);
        }
    }

    private bool enabledValue;

    // The clip's place in its owner's list.
    internal int index;

    /// <summary>A clip that holds its last pose has reached it.</summary>
    public bool finished => clip.wrapMode == WrapMode.ClampForever && time >= clip.length;

    internal float targetWeight;
    internal float fadeRate;

    // For each curve of the clip, the index of the rig part it drives (or -1 when the rig lacks it).
    internal readonly int[] bindings;

    // The clip as it was at the last advance, kept when the clips change before that pose was written.
    internal bool keptEnabled;
    internal float keptWeight;
    internal float keptClipTime;

    // The rig parts (by index, the first 64) whose rotation and whose position the clip drives.
    internal ulong rotatedParts;
    internal ulong placedParts;

    internal float ClipTime => clip.wrapMode == WrapMode.Loop ? PositiveModulo(time, clip.length) : Math.Clamp(time, 0f, clip.length);

    private static float PositiveModulo(float t, float length)
    {
        var r = t % length;
        return r < 0f ? r + length : r;
    }
}
