using Golazo.Engine;

namespace Golazo.Setup;

/// <summary>
/// One ball, court or floor that can be locked, as the unlock screen sees it: its saved unlock flag and video
/// counter, whether coins can buy it, its price and its picture.
/// </summary>
public sealed class UnlockItem
{
    private readonly bool[] enabled;
    private readonly int[] videos;

    internal UnlockItem(string kind, int index, bool[] enabled, int[] videos, bool coinUnlock, int price, Texture2D? icon, string? name, string? farsiName)
    {
        (Kind, Index, this.enabled, this.videos) = (kind, index, enabled, videos);
        (CoinUnlock, Price, Icon, Name, FarsiName) = (coinUnlock, price, icon, name, farsiName);
    }

    /// <summary>"Ball", "Court" or "Floor".</summary>
    public string Kind { get; }

    /// <summary>Index in the catalogue's array of its kind.</summary>
    public int Index { get; }

    /// <summary>False for a video item, which only videos unlock.</summary>
    public bool CoinUnlock { get; }

    public int Price { get; }

    public Texture2D? Icon { get; }

    public string? Name { get; }

    public string? FarsiName { get; }

    /// <summary>The name the unlock screen is opened for: the kind followed by the index.</summary>
    public string ItemName => Kind + Index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public bool Unlocked
    {
        get => enabled[Index];
        set => enabled[Index] = value;
    }

    /// <summary>Rewarded videos watched for this item.</summary>
    public int Videos
    {
        get => videos[Index];
        set => videos[Index] = value;
    }

    /// <summary>Videos still needed to unlock it, never below 0.</summary>
    public int VideosLeft => Math.Max(0, UnlockItems.VideosToUnlock - Videos);
}
