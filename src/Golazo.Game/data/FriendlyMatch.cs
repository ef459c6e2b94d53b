namespace Golazo.Data;

/// <summary>
/// Settles a friendly from the saved choices: keeps the player's teams, ball, court and floor, but never
/// starts a match of no length or a team against itself, which a first run's saved values would give.
/// </summary>
public static class FriendlyMatch
{
    /// <summary>Match length in minutes when none was ever chosen.</summary>
    public const int DefaultMinutes = 3;

    /// <summary>Makes the saved match a playable friendly and saves the match group.</summary>
    public static void Settle(StorageData data, GlobalContent content)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(content);
        data.MatchType = 0;
        MakePlayable(data, content.Teams.Length);
        data.SaveMatchData();
    }

    /// <summary>
    /// The same rules for a friendly that reaches its court without the menus (a first run started straight on a
    /// court): a length and an opponent, kept in memory only.
    /// </summary>
    public static void MakePlayable(StorageData data, int teamCount)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.MatchMaxTime <= 0)
            data.MatchMaxTime = DefaultMinutes;
        data.Team2ID = Opponent(data, teamCount);
    }

    /// <summary>The saved opponent, or the next team when the saved one is the player's own.</summary>
    public static int Opponent(StorageData data, int teamCount)
    {
        ArgumentNullException.ThrowIfNull(data);
        return data.Team1ID == data.Team2ID ? (data.Team1ID + 1) % teamCount : data.Team2ID;
    }
}
