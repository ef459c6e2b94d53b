using System.Numerics;
using Golazo.Engine;

namespace Golazo.Content;

/// <summary>How one court's stadium looks and how large its pitch is.</summary>
internal sealed record CourtStyle(Vector3 FieldSize, Color Seats, int Tiers, bool Roof, bool Towers, Color[] Boards)
{
    private static readonly Color Navy = Color.FromHex("#14213D");
    private static readonly Color Gold = Color.FromHex("#FCA311");
    private static readonly Color Red = Color.FromHex("#C62828");
    private static readonly Color Teal = Color.FromHex("#00897B");
    private static readonly Color Sky = Color.FromHex("#1E88E5");
    private static readonly Color Paper = Color.FromHex("#F5F5F5");

    /// <summary>The style of court <paramref name="index"/> (0 is "Court1"); courts past the last reuse the looks in turn.</summary>
    public static CourtStyle For(int index, Color seats) => (index % 3) switch
    {
        0 => new CourtStyle(new Vector3(40f, 0f, 26f), seats, 2, false, true, [Navy, Gold, Sky, Paper]),
        1 => new CourtStyle(new Vector3(42f, 0f, 27f), seats, 1, true, true, [Red, Paper, Navy, Gold]),
        _ => new CourtStyle(new Vector3(38f, 0f, 25f), seats, 2, true, false, [Teal, Gold, Navy, Red]),
    };
}
