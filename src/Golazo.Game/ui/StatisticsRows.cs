using System.Globalization;
using Golazo.Match;

namespace Golazo.UI;

/// <summary>The rows of the statistics page, in order: each row's text key and how to read one team's figure.</summary>
public static class StatisticsRows
{
    public static readonly (string Key, Func<MatchStatistics, bool, string> Value)[] All =
    [
        ("Possession", (s, home) => Number(home ? s.HomePossessionPercent : s.AwayPossessionPercent) + "%"),
        ("Shots", (s, home) => Number(Team(s, home).Shots)),
        ("ShotsOnTarget", (s, home) => Number(Team(s, home).ShotsOnTarget)),
        ("PassesCompleted", (s, home) => Number(Team(s, home).PassesCompleted)),
        ("TacklesWon", (s, home) => Number(Team(s, home).TacklesWon)),
        ("Corners", (s, home) => Number(Team(s, home).Corners)),
        ("ThrowIns", (s, home) => Number(Team(s, home).ThrowIns)),
    ];

    private static TeamStatistics Team(MatchStatistics s, bool home) => home ? s.Home : s.Away;

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
