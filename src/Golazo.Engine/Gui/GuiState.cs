namespace Golazo.Engine;

/// <summary>
/// The immediate-mode GUI's current depth, colour and skin. They return to 0, white and the default skin
/// before every component's GUI callback, so one component's settings never leak into another's.
/// </summary>
internal sealed class GuiState
{
    public readonly GUISkin defaultSkin = new();

    public int depth;
    public Color color = Color.white;
    public GUISkin skin;

    public GuiState() => skin = defaultSkin;

    public void BeginCall()
    {
        depth = 0;
        color = Color.white;
        skin = defaultSkin;
    }
}
