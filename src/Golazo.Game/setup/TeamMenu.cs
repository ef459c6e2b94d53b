using Golazo.Data;
using Golazo.Engine;
using Golazo.Services;
using Golazo.UI;

namespace Golazo.Setup;

/// <summary>
/// The choice of both teams of a friendly match: team 1 is the human's, team 2 the computer's. Each slot
/// steps through the catalogue's teams without wrapping; both may hold the same team.
/// </summary>
public sealed class TeamMenu : Menu
{
    /// <summary>Index in <c>Teams</c> of the human team; −1 marks an empty choice.</summary>
    public int Team1;
    /// <summary>Index in <c>Teams</c> of the computer team; −1 marks an empty choice.</summary>
    public int Team2;
    /// <summary>Names of the two chosen teams.</summary>
    public Text[] TeamNames = [];
    /// <summary>Per slot, the shirt and the shorts of the team's kit.</summary>
    public Image[] KitImages = [];

    private static TeamData[] Teams => GlobalContent.MainGlobalContent!.Teams;

    protected internal override void Start()
    {
        (Team1, Team2) = (0, 1);
        UpdateTeam();
    }

    /// <summary>Next team for slot <paramref name="num"/> (0 the human's, 1 the computer's); other values only refresh.</summary>
    public void BtnTeamNext(int num) => Step(num, 1);

    public void BtnTeamBack(int num) => Step(num, -1);

    /// <summary>Puts team <paramref name="num"/> into the first empty slot; with both filled it only refreshes.</summary>
    public void BtnTeam(int num)
    {
        if (Team1 == -1)
            Team1 = num;
        else if (Team2 == -1)
            Team2 = num;
        UpdateTeam();
    }

    public void BtnNext()
    {
        var data = StorageData.MainStorageData!;
        (data.Team1ID, data.Team2ID, data.MatchType) = (Team1, Team2, 0);
        data.SaveMatchData();
        data.SaveStoreData();
        SoundGallery.PlaySound(ClickSound);
        SwitchTo("MatchOptionsMenu");
    }

    protected internal override Action EscapeAction => BtnBack;

    public void BtnBack()
    {
        SoundGallery.PlaySound(ClickSound);
        SwitchTo("MainMenu");
    }

    /// <summary>Shows each filled slot's flag, name and kit.</summary>
    public void UpdateTeam()
    {
        Show(Team1, "SelectedTeamFlag1", 0);
        Show(Team2, "SelectedTeamFlag2", 1);
    }

    private void Step(int num, int step)
    {
        var last = Teams.Length - 1;
        if (num == 0)
            Team1 = Math.Clamp(Team1 + step, 0, last);
        else if (num == 1)
            Team2 = Math.Clamp(Team2 + step, 0, last);
        SoundGallery.PlaySound(ClickSound);
        UpdateTeam();
    }

    private void Show(int id, string flag, int slot)
    {
        if (id == -1)
            return;
        var team = Teams[id];
        if (ImagesList.TryGetValue(flag, out var image))
            image.sprite = team.FlagImage;
        if (slot < TeamNames.Length)
            TeamNames[slot].text = team.DisplayName;
        var kit = team.KitColors ?? [];
        for (var part = 0; part < 2; part++)
        {
            var at = slot * 2 + part;
            if (at < KitImages.Length && part < kit.Length)
                KitImages[at].color = kit[part];
        }
    }
}
