namespace Golazo.Data;

/// <summary>An empty record kind, kept for authored objects that carry it.</summary>
public sealed class ClothData
{
}
