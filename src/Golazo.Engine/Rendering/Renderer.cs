namespace Golazo.Engine;

/// <summary>Something drawn with one or more materials; a disabled renderer is not drawn.</summary>
public abstract class Renderer : Behaviour
{
    /// <summary>The renderer's own materials, in slot order.</summary>
    public Material[] materials { get; set; } = [];

    /// <summary>The first material.</summary>
    public Material? material
    {
        get => materials.Length > 0 ? materials[0] : null;
        set => materials = value is null ? [] : [value];
    }

    /// <summary>Draws a flat blob shadow under the object on the ground.</summary>
    public bool castShadow { get; set; }
}
