using System.Numerics;
using Golazo.Engine;

namespace Golazo.Content;

/// <summary>Sways the crowd: each group of spectators bobs on its own beat.</summary>
internal sealed class CrowdWave : Behaviour
{
    public const int Groups = 6;

    public readonly List<Transform> groups = new(Groups);

    protected internal override void Update()
    {
        var t = Time.time;
        for (var i = 0; i < groups.Count; i++)
        {
            var beat = 2.2f + 0.37f * i;
            var lift = 0.06f * MathF.Max(0f, MathF.Sin(t * beat + i * 1.7f));
            groups[i].localPosition = new Vector3(0f, lift, 0f);
        }
    }
}
