using Golazo.Data;
using Golazo.Engine;

namespace Golazo.Content.Simulation;

/// <summary>
/// Follows a cup by its own reading of the rules (points, levels, coins) and checks after each match that the
/// saved keys say the same: the tournament's state, its bracket lists and the coins.
/// </summary>
internal sealed class CupSaveCheck(CupKind cup, int team, int coins)
{
    private int points;
    private int level;
    private int coins = coins;

    /// <summary>What the result of the match at this level must mean.</summary>
    public CupOutcome After(int before, int goals, int against)
    {
        level = before + 1;
        coins += StorageData.MatchCoins(goals, against);
        if (before < CupBracket.FirstKnockOutLevel)
        {
            points += goals > against ? 2 : goals == against ? 1 : 0;
            return level == CupBracket.FirstKnockOutLevel && points < 3 ? CupOutcome.Eliminated : CupOutcome.Continues;
        }
        if (goals < against)
            return CupOutcome.Eliminated;
        if (level <= CupBracket.FinalLevel)
            return CupOutcome.Continues;
        coins += StorageData.CupWinCoins;
        return CupOutcome.Won;
    }

    public IEnumerable<string> Problems(CupOutcome outcome)
    {
        var running = outcome == CupOutcome.Continues;
        if (Read("NewCoin") != coins)
            yield return $"coins {Read("NewCoin")}, not {coins}";
        if (Read(cup.PointsKey) != points)
            yield return $"points {Read(cup.PointsKey)}, not {points}";
        if (Read(cup.LevelKey) != (running ? level : 0))
            yield return $"level {Read(cup.LevelKey)}, not {(running ? level : 0)}";
        if ((Read(cup.InProgressKey), Read("PlayedCupMatch")) != (running ? (1, 1) : (0, 0)))
            yield return $"in progress {Read(cup.InProgressKey)} and cup match played {Read("PlayedCupMatch")} while {outcome}";
        if ((Read("MatchType"), Read(cup.PlayerKey)) != (cup.MatchType, team))
            yield return $"match type {Read("MatchType")} and team {Read(cup.PlayerKey)}";
        if (outcome == CupOutcome.Won && Read("WinCupTeam") != team)
            yield return $"cup winner {Read("WinCupTeam")}";
        if (running)
        {
            foreach (var problem in BracketProblems())
                yield return problem;
        }
    }

    // The lists up to the round reached: the last 16 by groups with the team at its group's winner place,
    // then each round made of one side of every tie of the round before, the team among them.
    private IEnumerable<string> BracketProblems()
    {
        if (level < CupBracket.FirstKnockOutLevel)
            yield break;
        var first = List(1, 16);
        if (first.Distinct().Count() != 16 || !first.Select(id => id / 4 + 1).SequenceEqual(cup.GroupAtPlace))
            yield return $"last 16 [{string.Join(' ', first)}] breaks the draw's order";
        if (first[CupKind.WinnerPlace(team / 4 + 1)] != team)
            yield return $"team {team} is not its group's winner in the last 16";
        var previous = first;
        for (var round = 2; round <= level - 2; round++)
        {
            var list = List(round, previous.Length / 2);
            for (var k = 0; k < list.Length; k++)
            {
                if (list[k] != previous[2 * k] && list[k] != previous[2 * k + 1])
                    yield return $"round {round} place {k} holds {list[k]}, who did not play that tie";
            }
            if (!list.Contains(team))
                yield return $"team {team} is missing from round {round}";
            previous = list;
        }
    }

    private int[] List(int round, int length) => [.. Enumerable.Range(0, length).Select(i => Read(cup.ListKey(round) + i))];

    private static int Read(string key) => SavedStore.GetInt(key, -1);
}
