namespace Golazo.Engine;

/// <summary>The device's local date and time of day, behind a seam so that tests can stand at any moment.</summary>
public interface ILocalClock
{
    DateTime Now { get; }
}
