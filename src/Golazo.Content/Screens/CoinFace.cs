using System.Numerics;
using Golazo.Engine;

namespace Golazo.Content;

/// <summary>
/// Shows a flat coin's turn about its own axis on a canvas, which draws no rotations: the coin narrows to
/// its edge and widens again as the cosine of its turn.
/// </summary>
public sealed class CoinFace : Behaviour
{
    private const float Edge = 0.08f;

    protected internal override void LateUpdate()
    {
        var q = transform.localRotation;
        var turn = 2f * MathF.Atan2(q.Z, q.W);
        transform.localScale = new Vector3(Math.Max(Edge, MathF.Abs(MathF.Cos(turn))), 1f, 1f);
    }
}
