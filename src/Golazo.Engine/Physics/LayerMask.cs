namespace Golazo.Engine;

/// <summary>A set of layers as a bit mask (bit n = layer n), with the engine's named layers.</summary>
public readonly record struct LayerMask(int value)
{
    private static readonly string[] Names = ["Default", "TransparentFX", "Ignore Raycast", "", "Water", "UI"];

    /// <summary>The layer of interface widgets; its colliders answer ray casts but take part in no contacts.</summary>
    public const int UILayer = 5;

    /// <summary>Every layer but "Ignore Raycast": what ray casts test when no mask is given.</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);

    /// <summary>The index of a named layer, or -1.</summary>
    public static int NameToLayer(string layerName) => Array.IndexOf(Names, layerName) is var i && i >= 0 && layerName.Length > 0 ? i : -1;

    /// <summary>The name of a layer, or an empty string.</summary>
    public static string LayerToName(int layer) => layer >= 0 && layer < Names.Length ? Names[layer] : "";

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        var mask = 0;
        foreach (var layerName in layerNames)
        {
            var layer = NameToLayer(layerName);
            if (layer >= 0)
                mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>True when the mask holds the layer.</summary>
    public static bool Contains(int mask, int layer) => layer is >= 0 and < 32 && (mask & (1 << layer)) != 0;

    public static implicit operator int(LayerMask mask) => mask.value;
    public static implicit operator LayerMask(int value) => new(value);
}
