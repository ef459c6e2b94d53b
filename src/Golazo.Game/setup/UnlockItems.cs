using System.Globalization;
using Golazo.Data;

namespace Golazo.Setup;

/// <summary>
/// The table of lockable items: every ball, court and floor of the catalogue from index 2 on (0 and 1 are
/// always unlocked). Each is unlocked by three rewarded videos, and, unless it is a video item, by its price in coins.
/// </summary>
public static class UnlockItems
{
    public const string Ball = "Ball";
    public const string Court = "Court";
    public const string Floor = "Floor";

    /// <summary>Videos that unlock one item.</summary>
    public const int VideosToUnlock = 3;

    /// <summary>The first index that can be locked.</summary>
    public const int FirstLockable = 2;

    /// <summary>The item named "Ball", "Court" or "Floor" followed by its index, or null when the table has no such item.</summary>
    public static UnlockItem? Find(string name, StorageData data, GlobalContent content)
    {
        ArgumentNullException.ThrowIfNull(name);
        foreach (var kind in (ReadOnlySpan<string>)[Ball, Court, Floor])
        {
            if (name.StartsWith(kind, StringComparison.Ordinal)
                && int.TryParse(name.AsSpan(kind.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var index))
                return Find(kind, index, data, content);
        }
        return null;
    }

    public static UnlockItem? Find(string kind, int index, StorageData data, GlobalContent content)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(content);
        if (index < FirstLockable)
            return null;
        return kind switch
        {
            Ball when Fits(index, content.Balls.Length, data.BallsEnable, data.BallVideoCount) => Of(content.Balls[index]),
            Court when Fits(index, content.Courts.Length, data.CourtsEnable, data.CourtVideoCount) => Of(content.Courts[index]),
            Floor when Fits(index, content.Floors.Length, data.FloorsEnable, data.FloorVideoCount) => Of(content.Floors[index]),
            _ => null,
        };

        UnlockItem Of(object record) => record switch
        {
            BallData b => new(kind, index, data.BallsEnable, data.BallVideoCount, !b.IsVideo, b.PriceInCoin, b.Icon, b.Name, b.FarsiName),
            CourtData c => new(kind, index, data.CourtsEnable, data.CourtVideoCount, !c.IsVideo, c.PriceInCoin, c.Icon, c.Name, c.FarsiName),
            FloorData f => new(kind, index, data.FloorsEnable, data.FloorVideoCount, !f.IsVideo, f.PriceInCoin, f.Icon, f.Name, f.FarsiName),
            _ => throw new ArgumentException("not a ball, court or floor", nameof(record)),
        };
    }

    private static bool Fits(int index, int catalogued, bool[] enabled, int[] videos) =>
        index < catalogued && index < enabled.Length && index < videos.Length;
}
