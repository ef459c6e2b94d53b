using Golazo.Data;
using Golazo.Engine;

namespace Golazo.Content.Scenes;

/// <summary>
/// Stands in for the match options until they exist: keeps the player's saved teams, ball, court and
/// floor, but never starts a match of no length or a team against itself, which a first run's saved
/// values would give.
/// </summary>
internal sealed class QuickMatchStarter : Behaviour
{
    /// <summary>Match length in minutes when none was ever chosen.</summary>
    public const int DefaultMinutes = 3;

    protected internal override void Start()
    {
        var data = StorageData.MainStorageData!;
        var content = GlobalContent.MainGlobalContent!;
        data.MatchType = 0;
        if (data.MatchMaxTime <= 0)
            data.MatchMaxTime = DefaultMinutes;
        if (data.Team1ID == data.Team2ID)
            data.Team2ID = (data.Team1ID + 1) % content.Teams.Length;
        data.SaveMatchData();
        SceneManager.LoadScene(content.Courts[data.CourtID].SceneName);
    }
}
