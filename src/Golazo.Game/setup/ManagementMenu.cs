using System.Numerics;
using Golazo.Data;
using Golazo.Engine;
using Golazo.Match;
using Golazo.Services;
using Golazo.UI;

namespace Golazo.Setup;

/// <summary>
/// The line-up ("ManagementMenu"): the human team's squad and its formation on a small pitch, whose markers
/// glide to their places when another formation is chosen; going on saves the formation and loads the match.
/// </summary>
public sealed class ManagementMenu : Menu
{
    public const string MatchLoadScene = "MatchLoadScene";
    private const int Slots = 4;
    private const float GlideRate = 10f;

    /// <summary>Names of squad members 0 to 10.</summary>
    public Text[] PlayerNames = [];
    /// <summary>Marker tint per role: goalkeeper, defender, centre, attacker.</summary>
    public Color[] FormationColors = [];
    /// <summary>Target positions of the 11 formation markers on the diagram.</summary>
    public Vector3[] LocalPositions = new Vector3[TeamControl.TeamSize];
    /// <summary>The highlight laid on the chosen formation's button ("BtnFormation"n in the image table).</summary>
    public Image? FormationSelect;
    /// <summary>The human team's name and its flag.</summary>
    public Text? TeamName;

    internal int SelectedPos;
    /// <summary>Line-up slots: the squad index placed in each, −1 = empty.</summary>
    internal int[] PlayerPositions = new int[Slots];
    internal TeamData? tData;
    internal Vector3[] Positions = new Vector3[TeamControl.TeamSize];
    internal PlayerRoles[] Roles = new PlayerRoles[TeamControl.TeamSize];

    private Image?[] markers = [];

    private static StorageData Data => StorageData.MainStorageData!;

    protected internal override void Start()
    {
        var (data, content) = (Data, GlobalContent.MainGlobalContent!);
        tData = data.MatchType switch
        {
            1 => content.VeloranCupTeams[data.VeloraCupMatchTeamID1],
            2 => content.Teams[data.WorldCupMatchTeamID1],
            _ => content.Teams[data.Team1ID],
        };
        for (var i = 0; i < TeamControl.TeamSize && i < PlayerNames.Length; i++)
            PlayerNames[i].text = SquadName(tData.Players![i]);
        for (var i = 0; i < TeamControl.TeamSize; i++)
        {
            if (ImagesList.TryGetValue(Indexed("BtnPlayerImage", i), out var portrait))
                portrait.sprite = tData.Players![i].PlayerImage;
        }
        if (TeamName is not null)
            TeamName.text = tData.DisplayName;
        if (ImagesList.TryGetValue("TeamFlag", out var flag))
            flag.sprite = tData.FlagImage;
        markers = [.. Enumerable.Range(0, TeamControl.TeamSize).Select(i => ImagesList.GetValueOrDefault(Indexed("BtnPlayerPos", i)))];
        BtnFormation(0);
    }

    protected internal override Action EscapeAction => BtnBack;

    /// <summary>Each marker covers the share frame time × 10 of its way to its place.</summary>
    protected internal override void Update()
    {
        var share = Math.Min(1f, Time.deltaTime * GlideRate);
        for (var i = 0; i < markers.Length && i < LocalPositions.Length; i++)
        {
            if (markers[i] is { } marker)
            {
                var p = LocalPlace.Of(marker);
                LocalPlace.Set(marker, p + (LocalPositions[i] - p) * share);
            }
        }
    }

    /// <summary>Shows and chooses formation <paramref name="num"/> (0 to 3).</summary>
    public void BtnFormation(int num)
    {
        TeamControl.CreateFormation(num, out Positions, out Roles);
        Data.PlayerTeamFormation = num;
        LocalPositions = new Vector3[TeamControl.TeamSize];
        SoundGallery.PlaySound(ClickSound);
        for (var i = 0; i < TeamControl.TeamSize; i++)
        {
            LocalPositions[i] = new Vector3(Positions[i].Y * 100f, Positions[i].X * 150f, 0f);
            var tint = ColorEntry(Roles[i]);
            if (ImagesList.TryGetValue(Indexed("BtnPlayerPos", i), out var marker) && tint < FormationColors.Length)
                marker.color = FormationColors[tint];
        }
        if (FormationSelect is not null && ImagesList.TryGetValue(Indexed("BtnFormation", num), out var button))
            LocalPlace.Set(FormationSelect, LocalPlace.Of(button));
    }

    public void BtnNext()
    {
        var data = Data;
        data.Team1Players = PlayerPositions;
        data.SaveMatchData();
        SoundGallery.PlaySound(ClickSound);
        SceneManager.LoadScene(MatchLoadScene);
    }

    public void BtnBack()
    {
        SoundGallery.PlaySound(ClickSound);
        SwitchTo("MatchOptionsMenu");
    }

    /// <summary>Empties every slot the court offers and hides the slots it does not; shows the squad in the current language.</summary>
    public void Reset()
    {
        SelectedPos = 0;
        PlayerPositions = new int[Slots];
        var offered = CourtSlots;
        for (var j = 0; j < Slots; j++)
        {
            if (j > offered - 1)
            {
                if (ImagesList.TryGetValue(Indexed("BtnPlayerPos", j), out var slot))
                    slot.gameObject.SetActive(false);
                continue;
            }
            PlayerPositions[j] = -1;
            ShowSlot(j, null);
        }
        var squad = tData?.Players ?? [];
        for (var i = 0; i < squad.Length; i++)
        {
            if (ImagesList.TryGetValue(Indexed("BtnPlayerImage", i), out var portrait))
                portrait.sprite = squad[i].PlayerImage;
            if (i < PlayerNames.Length)
                PlayerNames[i].text = SquadName(squad[i]);
        }
    }

    /// <summary>Puts squad member <paramref name="num"/> into the first free slot the court offers.</summary>
    public void BtnPlayer(int num)
    {
        var squad = tData?.Players ?? [];
        if (num < 0 || num >= squad.Length)
            return;
        var offered = CourtSlots;
        for (var j = 0; j < offered && j < Slots; j++)
        {
            if (PlayerPositions[j] != -1)
                continue;
            PlayerPositions[j] = num;
            ShowSlot(j, squad[num].PlayerImage);
            SetShown(Indexed("BtnPlayer", num), false);
            return;
        }
    }

    /// <summary>Empties slot <paramref name="num"/> and shows its member's own squad button again.</summary>
    public void BtnPlayerPos(int num)
    {
        if (num < 0 || num >= Slots || PlayerPositions[num] == -1)
            return;
        SetShown(Indexed("BtnPlayer", PlayerPositions[num]), true);
        PlayerPositions[num] = -1;
        ShowSlot(num, null);
    }

    private static int CourtSlots
    {
        get
        {
            var courts = GlobalContent.MainGlobalContent!.Courts;
            var id = Data.CourtID;
            return id >= 0 && id < courts.Length ? Math.Min(Slots, courts[id].PlayerNumber) : 0;
        }
    }

    private void ShowSlot(int slot, Texture2D? portrait)
    {
        if (!ImagesList.TryGetValue(Indexed("BtnPlayerPosImage", slot), out var image))
            return;
        image.sprite = portrait;
        image.color = new Color(1f, 1f, 1f, portrait is null ? 0f : 1f);
    }

    private void SetShown(string element, bool shown)
    {
        if (ImagesList.TryGetValue(element, out var image))
            image.gameObject.SetActive(shown);
    }

    // The colour table runs goalkeeper, defender, centre, attacker.
    private static int ColorEntry(PlayerRoles role) => role switch
    {
        PlayerRoles.GoalKeeper => 0,
        PlayerRoles.Defender => 1,
        PlayerRoles.Center => 2,
        _ => 3,
    };

    private static string? SquadName(PlayerData player) => MatchScreens.InPersian ? player.FarsiName : player.PlayerName;

    private static string Indexed(string prefix, int i) => prefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
