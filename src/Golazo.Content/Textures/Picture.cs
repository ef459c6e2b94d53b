using Golazo.Engine;

namespace Golazo.Content;

/// <summary>
/// A picture described by its colour at each normalised position (u to the right, v down, both 0 to 1),
/// painted by <see cref="TexturePainter"/> with a grid of samples in each pixel.
/// </summary>
internal sealed record Picture(string Name, int Width, int Height, Func<float, float, Color> ColorAt, int Samples);
