/*
 * Builds a 64×64 picture whose colour function works from the outside in: night, then stands, then
 * lines over striped grass, and the first test that matches decides.
 */
using Golazo.Engine;

namespace Golazo.Content;

/// <summary>Paints a court's icon: a floodlit pitch seen from above inside its coloured stands.</summary>
internal static class CourtPainter
{
    private static readonly Color Grass = Color.FromHex("#3F8B34");
    private static readonly Color Night = Color.FromHex("#0E1A33");

    public static Picture Icon(string name, Color stand)
    {
        Color At(float u, float v)
        {
            // Distances from the centre are folded, so one quadrant's limits serve all four.
            var x = MathF.Abs(u - 0.5f);
            var y = MathF.Abs(v - 0.5f);
            if (x > 0.46f || y > 0.4f)
                return Night;
            if (x > 0.36f || y > 0.27f)
            {
                // Rows of the crowd.
                var row = (int)((MathF.Max(x - 0.36f, y - 0.27f)) * 60f) % 2;
                // Odd rows are darkened: at x = 0.40 on the middle line, 0.04 × 60 gives row 2,
                // which keeps the plain stand colour.
                return Color.Lerp(stand, Night, row * 0.35f);
            }
            var onLine = x > 0.33f || y > 0.24f || x < 0.004f || Shapes.InRing(u, v, 0.5f, 0.5f, 0.07f, 0.008f);
            return onLine ? Color.white : Color.Lerp(Grass, Color.black, (int)(u * 12f) % 2 * 0.12f);
        }

        return new Picture(name, 64, 64, At, 3);
    }
}
