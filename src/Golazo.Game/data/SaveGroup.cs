namespace Golazo.Data;

/// <summary>The two groups <see cref="StorageData"/> saves and loads as a whole.</summary>
public enum SaveGroup
{
    /// <summary>Coins, unlocks and video counts: <c>SaveStoreData</c>.</summary>
    Store,

    /// <summary>Cup progress and the next match's settings: <c>SaveMatchData</c>.</summary>
    Match,
}
