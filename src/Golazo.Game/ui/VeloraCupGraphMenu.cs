/*
 * Binds the shared cup table to the continental cup's saved level, points, team and brackets; it
 * holds no state of its own.
 */
using Golazo.Data;

namespace Golazo.UI;

/// <summary>The continental cup's table: 24 teams in six groups, then the knock-out chart.</summary>
public sealed class VeloraCupGraphMenu : CupTable
{
    protected override int CupMatchType => 1;
    protected override TeamData[] CupTeams => GlobalContent.MainGlobalContent!.VeloranCupTeams;
    protected override int Level => Data.VeloraCupLevel;
    protected override int Points => Data.VeloraCupPlayerTeamScore;
    protected override int PlayerTeam => Data.VeloraCupPlayerTeamID;
    /// <summary>
    /// Each read builds a new outer array around the four arrays that Data holds at that moment.
    /// </summary>
    protected override int[][] Bracket => [Data.VeloraCupTeams1, Data.VeloraCupTeams2, Data.VeloraCupTeams3, Data.VeloraCupTeams4];
    protected override string PointsSuffix => "    ";
    protected override bool GroupFlagsAlways => true;
    protected override bool CalculateNextMatch(StorageData data) => data.CalculateNextVeloraMatch();
    /// <summary>
    /// Clears only the saved flag; level, points and brackets keep their values.
    /// </summary>
    protected override void EndTournament(StorageData data) => data.HaveSavedVeloraCup = false;
}
