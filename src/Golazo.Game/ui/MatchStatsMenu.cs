using Golazo.Engine;
using Golazo.Match;

namespace Golazo.UI;

/// <summary>
/// The statistics page over the result screen or the pause menu: both teams' figures for every row of
/// <see cref="StatisticsRows"/>, read once when it opens (the match stands still under it).
/// </summary>
public sealed class MatchStatsMenu : Menu
{
    public const string Name = "MatchStatsMenu";

    /// <summary>Team1's and Team2's figure of each row.</summary>
    public Text[] HomeValues = [];
    public Text[] AwayValues = [];

    protected internal override void Start()
    {
        if (GameControl.GeneralGameControl is not { } game)
            return;
        MatchScreens.ShowFlags(this, game.Team1.MyTeamData, game.Team2.MyTeamData);
        for (var i = 0; i < StatisticsRows.All.Length && i < HomeValues.Length && i < AwayValues.Length; i++)
        {
            HomeValues[i].text = StatisticsRows.All[i].Value(game.Statistics, true);
            AwayValues[i].text = StatisticsRows.All[i].Value(game.Statistics, false);
        }
    }

    protected internal override Action EscapeAction => Back;

    /// <summary>Opens the page over whatever screen is up.</summary>
    public static void Open() => OpenWithClick(Name);

    public void Back() => CloseWithClick();
}
