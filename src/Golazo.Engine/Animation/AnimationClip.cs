namespace Golazo.Engine;

/// <summary>A named piece of keyframed motion for the parts of a rig.</summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, WrapMode wrapMode, IReadOnlyList<PartCurve> curves)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        this.name = name;
        this.length = length;
        this.wrapMode = wrapMode;
        this.curves = curves.ToArray();
    }

    public string name { get; }

    /// <summary>Length in clip seconds (before the playback speed).</summary>
    public float length { get; }
    public WrapMode wrapMode { get; }
    public IReadOnlyList<PartCurve> curves { get; }

    public override string ToString() => name;
}
