using System.Numerics;

namespace Golazo.Engine;

/// <summary>What a canvas walk does at each active element; a struct, so the walk allocates nothing.</summary>
internal interface ICanvasVisitor
{
    void Visit(Transform element, RectTransform? rectTransform, Rect units, Vector2 scale);
}
