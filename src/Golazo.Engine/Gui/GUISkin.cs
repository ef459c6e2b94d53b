namespace Golazo.Engine;

/// <summary>A set of styles for the immediate-mode GUI. Each runtime has a default skin of its own.</summary>
public sealed class GUISkin
{
    /// <summary>Font of every style that names none.</summary>
    public Font font = Font.Default;

    /// <summary>The style of <see cref="GUI.Label(Rect, string)"/>.</summary>
    public GUIStyle label = new();

    /// <summary>The style of boxes drawn with text.</summary>
    public GUIStyle box = new() { alignment = TextAnchor.UpperCenter };
}
