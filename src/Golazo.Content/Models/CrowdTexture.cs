using Golazo.Engine;

namespace Golazo.Content;

/// <summary>
/// The painted crowd of a court: strips of seated spectators, each a shirt under a head, about two in
/// five seats taken and a third of those in the home colour; empty seats are transparent, so the stand
/// shows through. A row's card shows one strip, repeated along the row from a random start.
/// </summary>
internal static class CrowdTexture
{
    public const int Strips = 4;
    /// <summary>Metres of row one pass of the texture covers.</summary>
    public const float StripMetres = SeatsPerStrip * SeatMetres;

    private const int SeatsPerStrip = 64;
    private const float SeatMetres = 0.7f;
    private const int SeatPixels = 16;
    private const int StripPixels = 32;
    // The figure stands in the middle 24 pixels of its strip; the transparent margin keeps the strips
    // apart in the smaller mipmaps.
    private const int Margin = 4;
    private const int FigurePixels = StripPixels - 2 * Margin;
    private const uint TakenPercent = 41;

    private static readonly Color[] Clothes =
    [
        Color.FromHex("#FFFFFF"), Color.FromHex("#E53935"), Color.FromHex("#1E88E5"), Color.FromHex("#FDD835"),
        Color.FromHex("#43A047"), Color.FromHex("#212121"), Color.FromHex("#FB8C00"), Color.FromHex("#8E24AA"),
    ];

    private static readonly Color[] Skins = [new(0.93f, 0.76f, 0.6f), new(0.76f, 0.55f, 0.4f), new(0.5f, 0.34f, 0.24f), new(0.98f, 0.85f, 0.72f)];
    private static readonly Color Hair = new(0.16f, 0.11f, 0.08f);

    /// <summary>The part of the texture's height (top, bottom) that strip <paramref name="strip"/>'s figures fill.</summary>
    public static (float top, float bottom) StripRows(int strip)
    {
        const float height = Strips * StripPixels;
        var top = strip * StripPixels + Margin;
        return (top / height, (top + FigurePixels) / height);
    }

    public static Texture2D Paint(Color home, uint seed)
    {
        var texture = new Texture2D("Crowd", SeatsPerStrip * SeatPixels, Strips * StripPixels);
        var clear = Color32.From(home.WithAlpha(0f));
        Array.Fill(texture.pixels, clear);
        for (var strip = 0; strip < Strips; strip++)
        {
            for (var seat = 0; seat < SeatsPerStrip; seat++)
            {
                var roll = Next(ref seed);
                if (roll % 100 >= TakenPercent)
                    continue;
                var shirt = (roll >> 12) % 3 == 0 ? home : Clothes[(roll >> 16) % (uint)Clothes.Length];
                var skin = Skins[(roll >> 20) % (uint)Skins.Length];
                var shift = (int)((roll >> 8) % 5) - 2;
                Spectator(texture, seat * SeatPixels + 2 + shift, strip * StripPixels + Margin, shirt, skin, (roll >> 24) % 4 == 0);
            }
        }
        texture.Apply();
        return texture;
    }

    // Eleven pixels wide (0.48 m): a head with hair on top (or bare), a neck, and a shirt from the
    // shoulders down to the seat, shaded darker towards the bottom.
    private static void Spectator(Texture2D texture, int left, int top, Color shirt, Color skin, bool bald)
    {
        for (var y = 0; y < FigurePixels; y++)
        {
            var (from, to, colour) = y switch
            {
                < 2 => (3, 7, bald ? skin : Hair),
                < 7 => (3, 7, skin),
                < 8 => (4, 6, skin),
                < 10 => (1, 9, shirt),
                _ => (0, 10, Color.Lerp(shirt, shirt * 0.7f, (y - 10f) / (FigurePixels - 10f))),
            };
            var pixel = Color32.From(colour.WithAlpha(1f));
            for (var x = from; x <= to; x++)
                texture.SetPixel(left + x, top + y, pixel);
        }
    }

    private static uint Next(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state;
    }
}
