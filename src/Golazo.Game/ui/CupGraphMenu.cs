/*
 * Feeds the world cup's teams and saved progress to CupTable, whose start, update and buttons act
 * only while the saved match type is 2.
 */
using Golazo.Data;

namespace Golazo.UI;

/// <summary>The world cup's table: 32 teams in eight groups, then the knock-out chart.</summary>
public sealed class CupGraphMenu : CupTable
{
    protected override int CupMatchType => 2;
    protected override TeamData[] CupTeams => GlobalContent.MainGlobalContent!.Teams;
    protected override int Level => Data.WorldCupLevel;
    protected override int Points => Data.WorldCupPlayerTeamScore;
    protected override int PlayerTeam => Data.WorldCupPlayerTeamID;
    /// <summary>
    /// Order matters: ShowChart pairs index 0 to 3 with flag prefixes A to D and crosses out teams
    /// missing from the next list.
    /// </summary>
    protected override int[][] Bracket => [Data.WorldCupTeams1, Data.WorldCupTeams2, Data.WorldCupTeams3, Data.WorldCupTeams4];
    /// <summary>
    /// On false, BtnNext returns at once and the table stays open.
    /// </summary>
    protected override bool CalculateNextMatch(StorageData data) => data.CalculateNextWorldMatch();
    protected override void EndTournament(StorageData data) => data.HaveSavedWorldCup = false;
}
