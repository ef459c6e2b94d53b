using Golazo.Data;

namespace Golazo.Content.Simulation;

/// <summary>One of the two cups as the saved game keeps it: its match type, its saved keys' names and the group of each last-16 place.</summary>
public sealed record CupKind(int MatchType, string Prefix, int Teams, int[] GroupAtPlace)
{
    public static readonly CupKind World = new(2, "WorldCup", 32, [1, 2, 3, 4, 5, 6, 7, 8, 1, 2, 3, 4, 5, 6, 7, 8]);
    public static readonly CupKind Continental = new(1, "VeloraCup", 24, [1, 2, 3, 4, 5, 6, 1, 4, 1, 2, 3, 4, 5, 6, 2, 3]);

    public string LevelKey => Prefix + "Level";
    public string PointsKey => Prefix + "PlayerTeamScore";
    public string InProgressKey => "HaveSaved" + Prefix;
    public string PlayerKey => Prefix + "PlayerTeamID";
    public string OpponentKey => Prefix + "MatchTeamID2";

    /// <summary>The saved bracket list of a round: 1 is the last 16, 4 the final.</summary>
    public string ListKey(int round) => Prefix + "Teams" + round + "-";

    /// <summary>Where a group's winner stands in the last 16: A1, A3, A5, A7 in the first half, A2, A4, A6, A8 in the second.</summary>
    public static int WinnerPlace(int group) => group % 2 == 1 ? group - 1 : group - 1 + 8;

    /// <summary>Starts a tournament with the team, as the cup team choice does, and saves it.</summary>
    public void Start(StorageData data, int team)
    {
        data.MatchType = MatchType;
        if (MatchType == 1)
            (data.VeloraCupPlayerTeamID, data.VeloraCupPlayerTeamScore, data.VeloraCupLevel, data.HaveSavedVeloraCup) = (team, 0, 0, true);
        else
            (data.WorldCupPlayerTeamID, data.WorldCupPlayerTeamScore, data.WorldCupLevel, data.HaveSavedWorldCup) = (team, 0, 0, true);
        data.SaveMatchAndStoreData();
    }

    /// <summary>What the cup table's next button does before the match: the next match's two teams, saved.</summary>
    public bool PrepareNextMatch(StorageData data)
    {
        var found = MatchType == 1 ? data.CalculateNextVeloraMatch() : data.CalculateNextWorldMatch();
        data.SaveMatchData();
        return found;
    }
}
