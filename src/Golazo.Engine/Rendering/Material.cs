using System.Numerics;

namespace Golazo.Engine;

/// <summary>Colour, texture and texture offset of a surface.</summary>
public sealed class Material
{
    public Material(string name, Color color)
    {
        this.name = name;
        this.color = color;
    }

    public string name { get; set; }
    public Color color { get; set; }
    public Texture2D? mainTexture { get; set; }
    public Vector2 mainTextureOffset { get; set; }
    public Vector2 mainTextureScale { get; set; } = Vector2.One;

    /// <summary>Drawn without lighting (lines, sky, interface-like quads in the world).</summary>
    public bool unlit { get; set; }

    /// <summary>Texels less than half opaque are left out, the rest drawn solid (crowd cards, cut-out shapes).</summary>
    public bool cutout { get; set; }

    /// <summary>A copy, so that one renderer can change its colours without touching others.</summary>
    public Material Clone() => (Material)MemberwiseClone();

    public override string ToString() => name;
}
