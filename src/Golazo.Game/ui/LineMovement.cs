using System.Numerics;
using Golazo.Engine;

namespace Golazo.UI;

/// <summary>Moves its object back and forth along <see cref="axis"/>, ±<see cref="Raduis"/> about where it started, every 2π / <see cref="Speed"/> seconds.</summary>
public sealed class LineMovement : Behaviour
{
    private Vector3 InitPosition;
    public Vector3 axis = new(0f, 0f, 1f);
    public float Raduis = 2f;
    public float Speed = 1f;
    public float StartPos;
    private float pos;
    private float dir = 1f;
    private float Arc;

    protected internal override void Start()
    {
        InitPosition = transform.position;
        pos = StartPos;
    }

    protected internal override void Update()
    {
        Arc += Speed * Time.deltaTime;
        pos = MathF.Sin(Arc) * dir;
        transform.position = InitPosition + pos * Raduis * axis;
    }
}
