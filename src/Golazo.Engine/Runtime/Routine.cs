using System.Collections;

namespace Golazo.Engine;

/// <summary>A running routine started by <see cref="Behaviour.StartCoroutine"/>.</summary>
public sealed class Routine
{
    internal Routine(Behaviour owner, IEnumerator body)
    {
        this.owner = owner;
        this.body = body;
    }

    internal Behaviour owner { get; }
    internal IEnumerator body { get; }
    internal double resumeAt;
    internal int resumeFrame;

    /// <summary>False once the routine has run to its end or was stopped.</summary>
    public bool isRunning { get; internal set; } = true;
}
