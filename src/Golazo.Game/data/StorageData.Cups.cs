using System.Globalization;
using Golazo.Engine;

namespace Golazo.Data;

// The cup progression: the next match, the next bracket, and what a result does to the tournament.
// None of these save; their callers save the groups they changed.
public sealed partial class StorageData
{
    /// <summary>
    /// Sets the next world-cup match from the level. False, with a log line, when there is none: the
    /// opponent is then <see cref="CupBracket.NoTeam"/> (or unchanged past the final) and must not be played.
    /// </summary>
    public bool CalculateNextWorldMatch() =>
        NextMatch(WorldCupLevel, WorldCupPlayerTeamID, ref WorldCupMatchTeamID1, ref WorldCupMatchTeamID2,
            WorldCupTeams1, WorldCupTeams2, WorldCupTeams3, WorldCupTeams4);

    /// <summary>The continental cup's <see cref="CalculateNextWorldMatch"/>.</summary>
    public bool CalculateNextVeloraMatch() =>
        NextMatch(VeloraCupLevel, VeloraCupPlayerTeamID, ref VeloraCupMatchTeamID1, ref VeloraCupMatchTeamID2,
            VeloraCupTeams1, VeloraCupTeams2, VeloraCupTeams3, VeloraCupTeams4);

    /// <summary>Builds the world-cup bracket list that belongs to the level just reached.</summary>
    public void CalculateNextWorldLevel()
    {
        switch (WorldCupLevel)
        {
            case 3: CupBracket.DrawWorldLastSixteen(WorldCupTeams1, WorldCupPlayerTeamID); break;
            case 4: WorldCupTeams2 = CupBracket.PlayTies(WorldCupTeams1, WorldCupPlayerTeamID); break;
            case 5: WorldCupTeams3 = CupBracket.PlayTies(WorldCupTeams2, WorldCupPlayerTeamID); break;
            case 6: WorldCupTeams4 = CupBracket.PlayTies(WorldCupTeams3, WorldCupPlayerTeamID); break;
        }
    }

    /// <summary>Builds the continental-cup bracket list that belongs to the level just reached.</summary>
    public void CalculateNextVeloraLevel()
    {
        switch (VeloraCupLevel)
        {
            case 3: CupBracket.DrawContinentalLastSixteen(VeloraCupTeams1, VeloraCupPlayerTeamID); break;
            case 4: VeloraCupTeams2 = CupBracket.PlayTies(VeloraCupTeams1, VeloraCupPlayerTeamID); break;
            case 5: VeloraCupTeams3 = CupBracket.PlayTies(VeloraCupTeams2, VeloraCupPlayerTeamID); break;
            case 6: VeloraCupTeams4 = CupBracket.PlayTies(VeloraCupTeams3, VeloraCupPlayerTeamID); break;
        }
    }

    /// <summary>
    /// Applies the result of the cup match of <see cref="MatchType"/>: group points (2 a win, 1 a draw), one
    /// level up, elimination (under 3 points after the groups, or a lost knock-out tie), and the next bracket.
    /// </summary>
    public CupOutcome ApplyCupResult(int goals, int against) => MatchType switch
    {
        1 => ApplyCupResult(ref VeloraCupLevel, ref VeloraCupPlayerTeamScore, goals, against, CalculateNextVeloraLevel),
        2 => ApplyCupResult(ref WorldCupLevel, ref WorldCupPlayerTeamScore, goals, against, CalculateNextWorldLevel),
        _ => CupOutcome.None,
    };

    /// <summary>
    /// Ends the tournament of <see cref="MatchType"/>'s cup at once, on elimination or a won final, so that a
    /// quit at the notice or in the celebration can neither leave it half-open nor let its last match be replayed.
    /// </summary>
    public void FinishCup()
    {
        PlayedCupMatch = false;
        if (MatchType == 1)
            (HaveSavedVeloraCup, VeloraCupLevel) = (false, 0);
        else if (MatchType == 2)
            (HaveSavedWorldCup, WorldCupLevel) = (false, 0);
    }

    /// <summary>The bonus for a won cup, paid with the final's result.</summary>
    public const int CupWinCoins = 150;

    /// <summary>Coins for a match: 50 for a win, 20 for a draw, 10 for a loss, and 10 for every goal scored.</summary>
    public static int MatchCoins(int goals, int against) => (goals > against ? 50 : goals == against ? 20 : 10) + 10 * goals;

    /// <summary>
    /// Closes a finished match in the saved game: pays its coins (and the cup bonus after a won final), applies
    /// its cup result, ends a tournament that was lost or won, and saves both groups in one transaction, so that
    /// quitting on any later screen keeps the whole result and can neither replay the match nor pay twice.
    /// </summary>
    public CupOutcome SettleMatch(int goals, int against, int coins)
    {
        NewCoin += coins;
        var outcome = ApplyCupResult(goals, against);
        switch (outcome)
        {
            case CupOutcome.Continues:
                PlayedCupMatch = true;
                break;
            case CupOutcome.Won:
                WinCupTeam = CupPlayerTeamID;
                NewCoin += CupWinCoins;
                FinishCup();
                break;
            case CupOutcome.Eliminated:
                FinishCup();
                break;
            default:
                PlayedCupMatch = false;
                break;
        }
        SaveMatchAndStoreData();
        return outcome;
    }

    /// <summary>The player's team in the cup of <see cref="MatchType"/>.</summary>
    public int CupPlayerTeamID => MatchType == 1 ? VeloraCupPlayerTeamID : WorldCupPlayerTeamID;

    /// <summary>Writes the match group and the store group in one transaction.</summary>
    public void SaveMatchAndStoreData()
    {
        WriteMatchGroup();
        WriteStoreGroup();
        SavedStore.Save();
    }

    private static CupOutcome ApplyCupResult(ref int level, ref int points, int goals, int against, Action nextLevel)
    {
        if (level is < 0 or > CupBracket.FinalLevel)
        {
            Debug.LogWarning($"No cup match is played at level {level.ToString(CultureInfo.InvariantCulture)}; the result changes nothing.");
            return CupOutcome.None;
        }
        var eliminated = level < CupBracket.FirstKnockOutLevel ? PlayGroupMatch(ref level, ref points, goals, against) : PlayTie(ref level, goals, against);
        if (eliminated)
            return CupOutcome.Eliminated;
        nextLevel();
        return level > CupBracket.FinalLevel ? CupOutcome.Won : CupOutcome.Continues;
    }

    // True when this was the last group match and the points are too few.
    private static bool PlayGroupMatch(ref int level, ref int points, int goals, int against)
    {
        points += goals > against ? 2 : goals == against ? 1 : 0;
        level++;
        return level == CupBracket.FirstKnockOutLevel && points < 3;
    }

    private static bool PlayTie(ref int level, int goals, int against)
    {
        level++;
        return goals < against;
    }

    private bool NextMatch(int level, int playerId, ref int team1, ref int team2, int[] last16, int[] quarter, int[] semi, int[] final)
    {
        int opponent;
        if (level is >= 0 and < CupBracket.FirstKnockOutLevel)
            opponent = CupBracket.GroupOpponent(playerId, GroupOf(playerId), level);
        else if (level is >= CupBracket.FirstKnockOutLevel and <= CupBracket.FinalLevel)
            opponent = CupBracket.TieOpponent(level switch { 3 => last16, 4 => quarter, 5 => semi, _ => final }, playerId);
        else
        {
            Debug.Log($"The cup has no next match at level {level.ToString(CultureInfo.InvariantCulture)}.");
            return false;
        }
        (team1, team2) = (playerId, opponent);
        if (opponent != CupBracket.NoTeam)
            return true;
        Debug.LogWarning($"Team {playerId.ToString(CultureInfo.InvariantCulture)} has no opponent at cup level {level.ToString(CultureInfo.InvariantCulture)}: no match.");
        return false;
    }

    // Both cups read the group from the world list's entry of that index; the catalogue keeps GroupNum = id / 4 + 1 in both.
    private static int GroupOf(int playerId)
    {
        var teams = Catalogue.Teams;
        return playerId >= 0 && playerId < teams.Length ? teams[playerId].GroupNum : 0;
    }
}
