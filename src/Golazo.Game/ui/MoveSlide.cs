using Golazo.Engine;

namespace Golazo.UI;

/// <summary>A marker designers place on sliding elements; it has no behaviour of its own.</summary>
public sealed class MoveSlide : Behaviour
{
}
