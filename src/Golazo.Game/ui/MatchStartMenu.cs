using Golazo.Data;
using Golazo.Engine;
using Golazo.Match;

namespace Golazo.UI;

/// <summary>
/// The screen over the opening fly-over: both teams' flags and names. A touch, Return or a pad's Start
/// starts the match (not the pad's A: it would take the kick-off on the same press); the screen also closes
/// as soon as the match leaves the fly-over by any other way.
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
        if (StartTouched())
        {
            game?.StartState(GameStates.ReadyToStart);
            Close();
        }
    }

    private static bool StartTouched() =>
        Input.touchCount > 0 || Input.GetMouseButtonDown(0) || Input.GetKeyDown(Key.Return)
        || Input.GetPadButtonDown(PadButton.Start);
}
