namespace Golazo.Engine;

/// <summary>A local clock that shows the moment it is set to, for tests and scripted runs.</summary>
public sealed class FixedClock(DateTime now) : ILocalClock
{
    public DateTime Now { get; set; } = now;
}
