namespace Golazo.Engine;

/// <summary>A shape that takes part in contacts, triggers and ray casts.</summary>
public abstract class Collider : Behaviour
{
    /// <summary>A trigger takes no part in contacts.</summary>
    public bool isTrigger;
}
