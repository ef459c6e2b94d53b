/*
 * Fills the two flags and names once, in Start, and leaves them untouched if storage or content is
 * missing. The match type selects a team array together with the ids that index it, so the two
 * must be changed as a pair; Show then writes each team.
 */
using Golazo.Data;
using Golazo.Engine;

namespace Golazo.Content;

/// <summary>Shows the two teams of the saved match, flags and names, by its type: friendly, continental cup or world cup.</summary>
public sealed class MatchupView : Behaviour
{
    public Image? Flag1;
    public Image? Flag2;
    public Text? Name1;
    public Text? Name2;

    protected internal override void Start()
    {
        var data = StorageData.MainStorageData;
        var content = GlobalContent.MainGlobalContent;
        if (data is null || content is null)
            return;
        var (teams, id1, id2) = data.MatchType switch
        {
            1 => (content.VeloranCupTeams, data.VeloraCupMatchTeamID1, data.VeloraCupMatchTeamID2),
            2 => (content.Teams, data.WorldCupMatchTeamID1, data.WorldCupMatchTeamID2),
            _ => (content.Teams, data.Team1ID, FriendlyMatch.Opponent(data, content.Teams.Length)),
        };
        Show(teams, id1, Flag1, Name1);
        Show(teams, id2, Flag2, Name2);
    }

    private static void Show(TeamData[] teams, int id, Image? flag, Text? name)
    {
        // The unsigned cast turns -1 into 4294967295, so one comparison rejects negative ids as
        // well as those past the end.
        if ((uint)id >= (uint)teams.Length)
            return;
        var team = teams[id];
        if (flag is not null)
            flag.sprite = team.FlagImage;
        if (name is not null)
            name.text = Localization.CurrentLanguage == "FA" ? team.FarsiName : team.Name;
    }
}
