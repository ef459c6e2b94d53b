using System.Numerics;
using Golazo.Engine;

namespace Golazo.Content;

/// <summary>
/// Authors a clip as poses of named parts: either sampled from a function of the cycle phase (loops)
/// or as keyed poses in Euler degrees (one-shot motions).
/// </summary>
internal sealed class ClipBuilder
{
    private readonly string name;
    private readonly float length;
    private readonly WrapMode wrap;
    private readonly List<PartCurve> curves = new();

    public ClipBuilder(string name, float length, WrapMode wrap)
    {
        this.name = name;
        this.length = length;
        this.wrap = wrap;
    }

    /// <summary>Keys sampled at <paramref name="keys"/> even steps of the phase u, from 0 (to 1 for one-shots).</summary>
    public ClipBuilder Cycle(string part, int keys, Func<float, Vector3> eulerAt, Func<float, Vector3>? positionAt = null)
    {
        var times = new float[keys];
        var rotations = new Quaternion[keys];
        var positions = positionAt is null ? null : new Vector3[keys];
        var steps = wrap == WrapMode.Loop ? keys : keys - 1;
        for (var i = 0; i < keys; i++)
        {
            var u = i / (float)steps;
            times[i] = u * length;
            rotations[i] = Rotations.Euler(eulerAt(u));
            if (positions is not null)
                positions[i] = positionAt!(u);
        }
        curves.Add(new PartCurve(part, times, rotations, positions is null ? null : times, positions));
        return this;
    }

    /// <summary>Keyed rotations in Euler degrees at the given clip times.</summary>
    public ClipBuilder Keys(string part, float[] times, params Vector3[] eulers)
    {
        curves.Add(new PartCurve(part, times, eulers.Select(Rotations.Euler).ToArray()));
        return this;
    }

    /// <summary>Keyed rotations and positions at the given clip times.</summary>
    public ClipBuilder Keys(string part, float[] times, Vector3[] eulers, Vector3[] positions)
    {
        curves.Add(new PartCurve(part, times, eulers.Select(Rotations.Euler).ToArray(), times, positions));
        return this;
    }

    /// <summary>Keyed positions only.</summary>
    public ClipBuilder Moves(string part, float[] times, params Vector3[] positions)
    {
        curves.Add(new PartCurve(part, [], [], times, positions));
        return this;
    }

    public AnimationClip Build() => new(name, length, wrap, curves);
}
