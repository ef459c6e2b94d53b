using System.Globalization;
using Golazo.Data;
using Golazo.Engine;
using Golazo.Players;
using Golazo.Services;

namespace Golazo.UI;

/// <summary>
/// The choice of the player's cup team: the cup's flags as buttons, and the highlighted team's flag, name and
/// kit. Next starts a tournament with it; back returns to the main menu.
/// </summary>
public sealed class CupPlayerTeamMenu : Menu
{
    public const int TeamButtons = 32;

    private int team;
    private Player? player;
    private GameObject? spawnPoint;

    /// <summary>Plain setting: no screen shows a strength, since every team plays alike (each footballer's power is the same).</summary>
    public Image? PowerBar;
    /// <summary>Plain setting.</summary>
    public Image? TeamLogoImage;
    /// <summary>The highlighted team's name.</summary>
    public Text? TeamNameText;
    /// <summary>The shirt and the shorts of the highlighted team's kit.</summary>
    public Image[] KitImages = [];

    /// <summary>The scene's "PlayerSpawnPoint1", where a shown footballer would stand; null in a scene without one.</summary>
    public GameObject? SpawnPoint => spawnPoint;

    /// <summary>The highlighted team: an index into the cup's team list.</summary>
    public int Team => team;

    private static StorageData Data => StorageData.MainStorageData!;

    private static TeamData[]? CupTeams => Data.MatchType switch
    {
        1 => GlobalContent.MainGlobalContent!.VeloranCupTeams,
        2 => GlobalContent.MainGlobalContent!.Teams,
        _ => null,
    };

    protected internal override void Start()
    {
        team = 0;
        var teams = CupTeams ?? GlobalContent.MainGlobalContent!.Teams;
        for (var n = 1; n <= TeamButtons; n++)
        {
            if (!ImagesList.TryGetValue("BtnTeam" + Num(n), out var button))
                continue;
            var shown = n <= teams.Length;
            button.gameObject.SetActive(shown);
            FrameOf(button)?.gameObject.SetActive(shown);
            if (shown)
                button.sprite = teams[n - 1].FlagImage;
        }
        // Nothing here needs the spawn point; a scene without one still shows the screen.
        spawnPoint = GameObject.Find("PlayerSpawnPoint1");
        UpdateTeam();
    }

    /// <summary>Highlights team <paramref name="num"/> (0-based).</summary>
    public void BtnTeam(int num)
    {
        team = num;
        SoundGallery.PlaySound(ClickSound);
        UpdateTeam();
    }

    /// <summary>Starts a tournament with the highlighted team: points and level back to 0, the table next.</summary>
    public void BtnNext()
    {
        var data = Data;
        string next;
        switch (data.MatchType)
        {
            case 1:
                (data.VeloraCupPlayerTeamID, data.VeloraCupPlayerTeamScore, data.VeloraCupLevel) = (team, 0, 0);
                data.CalculateNextVeloraLevel();
                data.HaveSavedVeloraCup = true;
                next = "VeloraCupGraphMenu";
                break;
            case 2:
                (data.WorldCupPlayerTeamID, data.WorldCupPlayerTeamScore, data.WorldCupLevel) = (team, 0, 0);
                data.CalculateNextWorldLevel();
                data.HaveSavedWorldCup = true;
                next = "CupGraphMenu";
                break;
            default:
                SoundGallery.PlaySound(ClickSound);
                Close();
                return;
        }
        data.SaveMatchData();
        data.SaveStoreData();
        DestroyPlayer();
        SoundGallery.PlaySound(ClickSound);
        SwitchTo(next);
    }

    protected internal override Action EscapeAction => BtnBack;

    public void BtnBack()
    {
        DestroyPlayer();
        SoundGallery.PlaySound(ClickSound);
        SwitchTo("MainMenu");
    }

    /// <summary>Moves the highlight to the chosen button and shows the chosen team.</summary>
    public void UpdateTeam()
    {
        if (ImagesList.TryGetValue("SelectedTeam", out var ring) && ImagesList.TryGetValue("BtnTeam" + Num(team + 1), out var button))
            Follow(ring, button);
        if (CupTeams is not { } teams || team < 0 || team >= teams.Length)
            return;
        var chosen = teams[team];
        if (ImagesList.TryGetValue("TeamLogo", out var logo))
            logo.sprite = chosen.FlagImage;
        if (TeamNameText is not null)
            TeamNameText.text = chosen.DisplayName;
        var kit = chosen.KitColors ?? [];
        for (var part = 0; part < KitImages.Length && part < kit.Length; part++)
            KitImages[part].color = kit[part];
    }

    /// <summary>Removes the shown footballer, if one is shown.</summary>
    public void DestroyPlayer()
    {
        if (player)
            Destroy(player!.gameObject);
        player = null;
    }

    private static void Follow(Image ring, Image button)
    {
        var (from, to) = (FrameOf(button), ring.GetComponent<RectTransform>());
        if (from is null || to is null)
            return;
        (to.anchorMin, to.anchorMax, to.pivot, to.anchoredPosition) = (from.anchorMin, from.anchorMax, from.pivot, from.anchoredPosition);
    }

    // A flag button sits in its white frame, which holds its place in the grid.
    private static RectTransform? FrameOf(Image button) => button.transform.parent?.GetComponent<RectTransform>();

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
