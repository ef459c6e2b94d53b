using Golazo.Data;
using Golazo.Engine;
using Golazo.Match;

namespace Golazo.UI;

/// <summary>
/// The screen over the opening fly-over: both teams' flags and names. A touch or Return starts the
/// match; the screen also closes as soon as the match leaves the fly-over by any other way.
/// </summary>
public sealed class MatchStartMenu : Menu
{
    /// <summary>Names of the first and the second team.</summary>
    public Text[] TeamNames = [];

    protected internal override void Start()
    {
        var storage = StorageData.MainStorageData;
        var catalogue = GlobalContent.MainGlobalContent;
        if (storage is null || catalogue is null)
            return;
        var (teams, first, second) = storage.MatchType switch
        {
            0 => (catalogue.Teams, storage.Team1ID, storage.Team2ID),
            1 => (catalogue.VeloranCupTeams, storage.VeloraCupMatchTeamID1, storage.VeloraCupMatchTeamID2),
            2 => (catalogue.Teams, storage.WorldCupMatchTeamID1, storage.WorldCupMatchTeamID2),
            _ => (null, 0, 0),
        };
        if (teams is null)
            return;
        MatchScreens.ShowFlags(this, teams[first], teams[second]);
        if (TeamNames.Length < 2)
            return;
        TeamNames[0].text = MatchScreens.NameOf(teams[first]);
        TeamNames[1].text = MatchScreens.NameOf(teams[second]);
    }

    protected internal override void Update()
    {
        var game = GameControl.GeneralGameControl;
        if (game is not null && game.GameState != GameStates.ShowField)
        {
            Close();
            return;
        }
        // Any touch: a finger, a click of the mouse, or Return.
        if (Input.touchCount > 0 || Input.GetMouseButtonDown(0) || Input.GetKeyDown(Key.Return))
        {
            game?.StartState(GameStates.ReadyToStart);
            Close();
        }
    }
}
