using System.Numerics;

namespace Golazo.Engine;

/// <summary>
/// Plays named keyframe clips on the named parts of the object's rig, with a playback speed per clip
/// and cross-fades. Clips advance in game time (nothing moves while the time scale is 0) after the frame
/// updates. The pose of that moment reaches a part's local rotation and position when that part is next
/// read or written, or before an advance after which no clip drives it: a headless match reads a few bones
/// of a few footballers, the window all of them, and either sees exactly the pose sampling after every
/// advance would give.
/// </summary>
public sealed class Animation : Behaviour
{
    private const int PartMaskBits = 64;
    private const int ClipMaskBits = 64;

    private readonly List<AnimationState> states = new();
    private readonly Dictionary<string, AnimationState> byName = new(StringComparer.Ordinal);
    private readonly List<Part> parts = new();
    private Quaternion[] poseRotation = [];
    private Vector3[] posePosition = [];
    private float[] rotationWeight = [];
    private float[] positionWeight = [];
    private bool posePending;
    // The parts (of a rig of at most 64) already given the pending pose; a larger rig is posed whole at once.
    private ulong writtenParts;
    // The clips (of the first 64) that are enabled, and those that were when the pending pose was kept: most of a
    // footballer's clips are stopped, and the loops over the clips pass those over without touching them.
    private ulong playing;
    private ulong keptPlaying;
    // The clips changed while a pose was pending: the pending pose is the one of the clips as each state kept them.
    private bool pendingKept;
    // Some playing clip is fading out, so an advance may end it (a fade-in or a steady clip never ends).
    private bool fadingOut;
    // A part driven by another Animation as well: this one then writes its pose at once, as the other may too.
    private bool sharesParts;

    /// <summary>Clip played when the component starts, if any.</summary>
    public string? playOnStart;

    public IReadOnlyList<AnimationState> clips => states;

    /// <summary>The playback of the named clip, or null when the component lacks it.</summary>
    public AnimationState? this[string clipName] => byName.GetValueOrDefault(clipName);

    /// <summary>
    /// Adds a clip and binds its curves to the rig parts of those names under this object; call once the
    /// rig is built. The parts' current local pose becomes their rest pose.
    /// </summary>
    public AnimationState AddClip(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ApplyPendingPose();
        if (byName.ContainsKey(clip.name))
            throw new ArgumentException($"clip '{clip.name}' is already on {gameObject.name}");
        var bindings = new int[clip.curves.Count];
        for (var i = 0; i < bindings.Length; i++)
            bindings[i] = Bind(clip.curves[i].partName);
        var state = new AnimationState(this, clip, bindings) { index = states.Count };
        for (var i = 0; i < bindings.Length; i++)
        {
            if (bindings[i] is >= 0 and < PartMaskBits)
            {
                var bit = 1UL << bindings[i];
                state.rotatedParts |= clip.curves[i].hasRotation ? bit : 0UL;
                state.placedParts |= clip.curves[i].hasPosition ? bit : 0UL;
            }
        }
        states.Add(state);
        byName.Add(clip.name, state);
        return state;
    }

    /// <summary>Whether the named clip is playing and is the one the last cross-fade or play aimed at.</summary>
    public bool IsPlaying(string clipName) => byName.TryGetValue(clipName, out var s) && s.enabled && s.targetWeight > 0f;

    /// <summary>Switches to the clip at once, from its start.</summary>
    public bool Play(string clipName) => CrossFade(clipName, 0f);

    /// <summary>
    /// Fades the named clip in and every other clip out over <paramref name="fadeLength"/> seconds. A clip
    /// that is still playing keeps its time, so repeating a cross-fade does not jump; a clip that had
    /// stopped or finished starts from its beginning. Returns false when the component lacks the clip.
    /// </summary>
    public bool CrossFade(string clipName, float fadeLength)
    {
        if (!byName.TryGetValue(clipName, out var target))
            return false;
        KeepPendingPose();
        var rate = fadeLength > 0f ? 1f / fadeLength : float.PositiveInfinity;
        fadingOut = true;
        foreach (var s in states)
        {
            s.targetWeight = 0f;
            s.fadeRate = rate;
        }
        if (!target.enabled || target.finished)
        {
            target.timeValue = 0f;
            target.enabled = true;
        }
        target.targetWeight = 1f;
        if (float.IsPositiveInfinity(rate))
            Advance(0f);
        return true;
    }

    /// <summary>Sets the named clip's playback speed, then cross-fades to it as <see cref="CrossFade(string, float)"/> does.</summary>
    public bool CrossFade(string clipName, float fadeLength, float speed)
    {
        if (!byName.TryGetValue(clipName, out var target))
            return false;
        target.speed = speed;
        return CrossFade(clipName, fadeLength);
    }

    /// <summary>Stops every clip; the rig keeps its last pose.</summary>
    public void Stop()
    {
        KeepPendingPose();
        foreach (var s in states)
            Disable(s);
    }

    /// <summary>Writes the current blend of the playing clips to the rig without advancing time.</summary>
    public void Sample()
    {
        if (posePending && pendingKept)
            WritePose(kept: true);
        WritePose(kept: false);
    }

    // The pose of the clips as they are, or as they were kept at the last advance, on every part not given it yet.
    private void WritePose(bool kept)
    {
        var written = writtenParts;
        posePending = false;
        pendingKept = false;
        writtenParts = 0;
        for (var i = 0; i < parts.Count; i++)
            StartPart(i);
        var candidates = kept ? keptPlaying : playing;
        for (var k = 0; k < states.Count; k++)
        {
            var s = states[k];
            if (MayPlay(k, candidates) && Contributes(s, kept))
                Accumulate(s, kept ? s.keptWeight : s.weight, kept ? s.keptClipTime : s.ClipTime);
        }
        for (var i = 0; i < parts.Count; i++)
        {
            if (i >= PartMaskBits || (written & (1UL << i)) == 0)
                Apply(i);
        }
    }

    // One part's share of the pending pose: the same samples and blends, in the same order, as the whole pose gives it.
    private void WritePart(int i)
    {
        StartPart(i);
        var bit = 1UL << i;
        var candidates = pendingKept ? keptPlaying : playing;
        for (var k = 0; k < states.Count; k++)
        {
            if (!MayPlay(k, candidates))
                continue;
            var s = states[k];
            if (((s.rotatedParts | s.placedParts) & bit) == 0)
                continue;
            if (Contributes(s, pendingKept))
                Accumulate(s, pendingKept ? s.keptWeight : s.weight, pendingKept ? s.keptClipTime : s.ClipTime, i);
        }
        Apply(i);
        writtenParts |= bit;
    }

    // A part's pose starts from its rest, with no clip's weight in it yet.
    private void StartPart(int i)
    {
        poseRotation[i] = parts[i].restRotation;
        posePosition[i] = parts[i].restPosition;
        rotationWeight[i] = 0f;
        positionWeight[i] = 0f;
    }

    protected internal override void Start()
    {
        if (playOnStart is not null)
            Play(playOnStart);
    }

    protected internal override void LateUpdate()
    {
        var dt = Time.deltaTime;
        // Parts that no clip drives after this advance keep the pending pose, so it must reach them first; the
        // next pose covers the others.
        if (posePending)
            WriteLeftBehind(PendingPartsLeftBehind(dt));
        Advance(dt);
        pendingKept = false;
        writtenParts = 0;
        if (sharesParts)
            WritePose(kept: false);
        else
            posePending = true;
    }

    private void WriteLeftBehind(ulong leftBehind)
    {
        if (parts.Count > PartMaskBits)
        {
            if (leftBehind != 0)
                ApplyPendingPose();
            return;
        }
        leftBehind &= ~writtenParts;
        for (var i = 0; leftBehind != 0; i++, leftBehind >>= 1)
        {
            if ((leftBehind & 1) != 0)
                WritePart(i);
        }
    }

    /// <summary>Writes the pose of the last advance to the rig, if it has not been written yet.</summary>
    internal void ApplyPendingPose()
    {
        if (posePending)
            WritePose(pendingKept);
    }

    /// <summary>Writes the pose of the last advance to one part of the rig, if it has not been written yet.</summary>
    internal void ApplyPendingPose(Transform part)
    {
        if (!posePending)
            return;
        if (parts.Count > PartMaskBits)
            WritePose(pendingKept);
        else if ((writtenParts & (1UL << part.posePart)) == 0)
            WritePart(part.posePart);
    }

    /// <summary>
    /// Before the clips change: a pose still pending is the pose of the clips as they are now, so each keeps
    /// its part of it, to be written when the rig is next read, instead of the whole rig being posed now.
    /// </summary>
    internal void KeepPendingPose()
    {
        if (!posePending || pendingKept)
            return;
        foreach (var s in states)
        {
            s.keptEnabled = s.enabled;
            s.keptWeight = s.weight;
            s.keptClipTime = s.ClipTime;
        }
        keptPlaying = playing;
        pendingKept = true;
    }

    // The parts (a mask; any bit for a rig of more than 64) that the pending pose drives and no clip will after this advance.
    private ulong PendingPartsLeftBehind(float dt)
    {
        if (!fadingOut && !pendingKept)
            return 0;
        if (parts.Count > PartMaskBits)
            return ulong.MaxValue;
        ulong pendingRotated = 0, pendingPlaced = 0, stayingRotated = 0, stayingPlaced = 0;
        var candidates = pendingKept ? playing | keptPlaying : playing;
        for (var k = 0; k < states.Count; k++)
        {
            if (!MayPlay(k, candidates))
                continue;
            var s = states[k];
            if (Contributes(s, pendingKept))
            {
                pendingRotated |= s.rotatedParts;
                pendingPlaced |= s.placedParts;
            }
            if (s.enabled && WeightAfter(s, dt) is var weight && weight > 0f && !Ends(s, weight))
            {
                stayingRotated |= s.rotatedParts;
                stayingPlaced |= s.placedParts;
            }
        }
        return (pendingRotated & ~stayingRotated) | (pendingPlaced & ~stayingPlaced);
    }

    private void Advance(float dt)
    {
        fadingOut = false;
        // Only the enabled clips, in their order: of the first 64 straight from the mask, the rest one by one.
        for (var left = playing; left != 0; left &= left - 1)
            Advance(states[BitOperations.TrailingZeroCount(left)], dt);
        for (var k = ClipMaskBits; k < states.Count; k++)
            Advance(states[k], dt);
    }

    private void Advance(AnimationState s, float dt)
    {
        if (!s.enabled)
            return;
        s.weight = WeightAfter(s, dt);
        if (Ends(s, s.weight))
        {
            Disable(s);
            return;
        }
        s.timeValue += dt * s.speedValue;
        fadingOut |= s.targetWeight <= 0f;
    }

    /// <summary>Follows a clip being enabled or not.</summary>
    internal void Switched(int index, bool on)
    {
        if (index < ClipMaskBits)
            playing = on ? playing | (1UL << index) : playing & ~(1UL << index);
    }

    // Clips past the mask are not followed: they are always looked at.
    private static bool MayPlay(int index, ulong candidates) => index >= ClipMaskBits || (candidates & (1UL << index)) != 0;

    // Whether the clip takes part in the pose as it is, or as it was kept at the last advance.
    private static bool Contributes(AnimationState s, bool kept) => kept ? s.keptEnabled && s.keptWeight > 0f : s.enabled && s.weight > 0f;

    private static float WeightAfter(AnimationState s, float dt) =>
        float.IsPositiveInfinity(s.fadeRate) ? s.targetWeight : Mathf.MoveTowards(s.weight, s.targetWeight, s.fadeRate * dt);

    private static bool Ends(AnimationState s, float weight) => weight <= 0f && s.targetWeight <= 0f;

    private static void Disable(AnimationState s)
    {
        s.enabled = false;
        s.weight = 0f;
        s.targetWeight = 0f;
        s.timeValue = 0f;
    }

    // Blending by running weights: each clip's sample is mixed in by its share of the weight seen so far,
    // which gives the weighted mean whatever the order of the clips.
    private void Accumulate(AnimationState s, float weight, float t, int only = -1)
    {
        var loop = s.clip.wrapMode == WrapMode.Loop;
        var curves = s.clip.curves;
        for (var c = 0; c < curves.Count; c++)
        {
            var i = s.bindings[c];
            if (i < 0 || (only >= 0 && i != only))
                continue;
            var curve = curves[c];
            if (curve.hasRotation)
            {
                rotationWeight[i] += weight;
                var sample = curve.SampleRotation(t, s.length, loop);
                // The first clip on a part takes its whole share: no slerp while one clip plays.
                poseRotation[i] = weight >= rotationWeight[i] ? sample : Rotations.Slerp(poseRotation[i], sample, weight / rotationWeight[i]);
            }
            if (curve.hasPosition)
            {
                positionWeight[i] += weight;
                var sample = curve.SamplePosition(t, s.length, loop);
                posePosition[i] = weight >= positionWeight[i] ? sample : Vector3.Lerp(posePosition[i], sample, weight / positionWeight[i]);
            }
        }
    }

    private void Apply(int i)
    {
        var part = parts[i];
        if (rotationWeight[i] > 0f)
            part.transform.SetPose(rotationWeight[i] < 1f ? Rotations.Slerp(part.restRotation, poseRotation[i], rotationWeight[i]) : poseRotation[i]);
        if (positionWeight[i] > 0f)
            part.transform.SetPose(positionWeight[i] < 1f ? Vector3.Lerp(part.restPosition, posePosition[i], positionWeight[i]) : posePosition[i]);
    }

    private int Bind(string partName)
    {
        for (var i = 0; i < parts.Count; i++)
        {
            if (parts[i].transform.name == partName)
                return i;
        }
        var found = transform.name == partName ? transform : transform.Find(partName);
        if (found is null)
            return -1;
        if (found.poseSource is { } other && !ReferenceEquals(other, this))
        {
            sharesParts = true;
            other.sharesParts = true;
        }
        if (found.poseSource is null)
        {
            found.poseSource = this;
            found.posePart = parts.Count;
        }
        found.spots?.Moved(found);
        parts.Add(new Part(found, found.localRotation, found.localPosition));
        Array.Resize(ref poseRotation, parts.Count);
        Array.Resize(ref posePosition, parts.Count);
        Array.Resize(ref rotationWeight, parts.Count);
        Array.Resize(ref positionWeight, parts.Count);
        return parts.Count - 1;
    }

    private readonly record struct Part(Transform transform, Quaternion restRotation, Vector3 restPosition);
}
