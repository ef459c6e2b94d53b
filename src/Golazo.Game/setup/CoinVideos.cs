namespace Golazo.Setup;

/// <summary>
/// The daily limit of coin videos. The saved game keeps the date of the last counted video
/// (<c>LastDayVideoSeen</c>, as year × 10000 + month × 100 + day) and the count on that date; a new date,
/// however far on, starts the count again.
/// </summary>
public static class CoinVideos
{
    public const int CoinsPerVideo = 50;
    public const int PerDay = 7;

    public static int DateStamp(DateTime moment) => moment.Year * 10000 + moment.Month * 100 + moment.Day;

    /// <summary>Starts the count again when the last counted video was on another date; true when it did.</summary>
    public static bool ResetOnNewDate(Data.StorageData data, DateTime now)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.LastDayVideoSeen == DateStamp(now) || data.VideoCountSeen == 0)
            return false;
        data.VideoCountSeen = 0;
        return true;
    }

    /// <summary>Counts one coin video on today's date.</summary>
    public static void Count(Data.StorageData data, DateTime now)
    {
        ArgumentNullException.ThrowIfNull(data);
        ResetOnNewDate(data, now);
        data.VideoCountSeen++;
        data.LastDayVideoSeen = DateStamp(now);
    }

    public static bool LimitReached(Data.StorageData data, DateTime now)
    {
        ArgumentNullException.ThrowIfNull(data);
        return data.LastDayVideoSeen == DateStamp(now) && data.VideoCountSeen >= PerDay;
    }

    /// <summary>Whole hours and minutes until midnight, the minutes rounded up (18:45 → 5 h 15 min, 18:00 → 6 h 0 min).</summary>
    public static (int Hours, int Minutes) UntilMidnight(DateTime now)
    {
        var minutes = 24 * 60 - (now.Hour * 60 + now.Minute);
        return (minutes / 60, minutes % 60);
    }
}
