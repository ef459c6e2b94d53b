namespace Golazo.Engine;

/// <summary>The active modal canvases of a runtime, which take the pointer from the canvases below them.</summary>
internal sealed class ModalCanvases
{
    public List<Canvas> Open { get; } = new();
}
