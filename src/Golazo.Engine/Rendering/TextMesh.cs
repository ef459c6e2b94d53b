namespace Golazo.Engine;

/// <summary>Text standing in the world at its object's position, facing the camera.</summary>
public sealed class TextMesh : Behaviour
{
    public string text = "";
    public Font font = Font.Default;

    /// <summary>Size of the glyphs in font pixels; 0 uses the default of 32.</summary>
    public int fontSize;

    /// <summary>Scale of the text: a line is fontSize / 10 × characterSize metres high, times the object's scale.</summary>
    public float characterSize = 1f;

    /// <summary>Which point of the text sits at the object's position.</summary>
    public TextAnchor anchor = TextAnchor.MiddleCenter;

    public Color color = Color.white;

    /// <summary>Height of a line of this text in metres.</summary>
    public float lineHeight => (fontSize > 0 ? fontSize : 32) * 0.1f * characterSize * transform.lossyScale.Y;
}
