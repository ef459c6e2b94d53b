using Golazo.Engine;

namespace Golazo.Match;

/// <summary>Marks the object that shows where a high ball will come down.</summary>
public sealed class LandPoint : Behaviour
{
}
