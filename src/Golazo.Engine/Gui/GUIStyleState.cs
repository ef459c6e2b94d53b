namespace Golazo.Engine;

/// <summary>How a style draws in one state; labels use only <see cref="GUIStyle.normal"/>.</summary>
public sealed class GUIStyleState
{
    /// <summary>Text colour, multiplied by <see cref="GUI.color"/> when drawn.</summary>
    public Color textColor = Color.white;
}
