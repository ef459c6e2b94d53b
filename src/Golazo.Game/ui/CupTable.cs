using System.Globalization;
using Golazo.Data;
using Golazo.Engine;
using Golazo.Services;

namespace Golazo.UI;

/// <summary>
/// A cup's table: the group panels during the group stage, the knock-out chart afterwards, the player's group
/// points, and the buttons to play the next match, choose a new team or go back. The two cups' tables are twins;
/// each subclass names its cup's teams and saved fields.
/// </summary>
public abstract class CupTable : Menu
{
    /// <summary>The tint of the player's group panel.</summary>
    public static readonly Color PlayerGroupTint = new(0.2f, 0.2f, 0.2f, 0.8f);

    /// <summary>Plain setting.</summary>
    public Template? BtnPrefab1;
    /// <summary>Plain setting.</summary>
    public Texture2D? CrossImage1;
    /// <summary>Plain setting.</summary>
    public Texture2D? CupImage1;
    /// <summary>The group-stage panel.</summary>
    public GameObject? GroupScorePanel;
    /// <summary>The knock-out chart panel.</summary>
    public GameObject? ChartPanel;
    /// <summary>Shows the player's group points.</summary>
    public Text? PlayerTeamScoreText;
    /// <summary>The team names beside the group flags, in flag order.</summary>
    public Text[] GroupTeamNames = [];
    /// <summary>The stage the cup has reached, in the current language.</summary>
    public Text? StageText;

    /// <summary>The match type of this table's cup.</summary>
    protected abstract int CupMatchType { get; }
    protected abstract TeamData[] CupTeams { get; }
    protected abstract int Level { get; }
    protected abstract int Points { get; }
    protected abstract int PlayerTeam { get; }
    /// <summary>The bracket lists of 16, 8, 4 and 2 team ids.</summary>
    protected abstract int[][] Bracket { get; }
    /// <summary>What follows the points in the points text.</summary>
    protected virtual string PointsSuffix => "";
    /// <summary>Whether the group flags are set on every start, not only in the group stage.</summary>
    protected virtual bool GroupFlagsAlways => false;
    protected abstract bool CalculateNextMatch(StorageData data);
    protected abstract void EndTournament(StorageData data);

    protected static StorageData Data => StorageData.MainStorageData!;
    private int shownPoints = int.MinValue;
    private bool IsThisCup => Data.MatchType == CupMatchType;

    protected internal override void Start()
    {
        if (!IsThisCup)
            return;
        if (GroupFlagsAlways)
            ShowGroupFlags();
        if (Level < CupBracket.FirstKnockOutLevel)
            ShowGroups();
        else
            ShowChart();
        if (StageText is not null)
            StageText.text = Localization.GetText(StageKey(Level));
    }

    protected internal override Action EscapeAction => BtnBack;

    // The points are written again only when they change, so the table makes no text each frame.
    protected internal override void Update()
    {
        if (!IsThisCup || PlayerTeamScoreText is null || Points == shownPoints)
            return;
        shownPoints = Points;
        PlayerTeamScoreText.text = Points.ToString(CultureInfo.InvariantCulture) + PointsSuffix;
    }

    /// <summary>Prepares the next match and opens the match options.</summary>
    public void BtnNext()
    {
        if (!IsThisCup)
            return;
        var data = Data;
        if (!CalculateNextMatch(data))
            return;
        MenuControl.GeneralMenuControl!.ShowMenu("MatchOptionsMenu");
        data.SaveMatchData();
        SoundGallery.PlaySound(ClickSound);
        Close();
    }

    public void BtnBack()
    {
        SoundGallery.PlaySound(ClickSound);
        SwitchTo("MainMenu");
    }

    /// <summary>Gives up the tournament; level and points stay until the next team is chosen.</summary>
    public void BtnResetCup()
    {
        SoundGallery.PlaySound(ClickSound);
        if (!IsThisCup)
            return;
        var data = Data;
        EndTournament(data);
        data.SaveMatchData();
        SwitchTo("CupPlayerTeamMenu");
    }

    private static string StageKey(int level) => level switch
    {
        < 3 => "GroupStage",
        3 => "Last16",
        4 => "QuarterFinal",
        5 => "SemiFinal",
        _ => "Final",
    };

    private void ShowGroupFlags()
    {
        var teams = CupTeams;
        for (var n = 1; n <= teams.Length; n++)
        {
            if (ImagesList.TryGetValue("GroupTeamFlag" + Num(n), out var flag))
                flag.sprite = teams[n - 1].FlagImage;
            if (n - 1 < GroupTeamNames.Length)
                GroupTeamNames[n - 1].text = teams[n - 1].DisplayName;
        }
    }

    private void ShowGroups()
    {
        GroupScorePanel?.SetActive(true);
        ChartPanel?.SetActive(false);
        if (!GroupFlagsAlways)
            ShowGroupFlags();
        var group = GlobalContent.MainGlobalContent!.Teams[PlayerTeam].GroupNum;
        if (!ImagesList.TryGetValue("GroupPanel" + Num(group), out var panel)
            || !ImagesList.TryGetValue("GroupPlayerTeam", out var highlight)
            || !ImagesList.TryGetValue("GroupTeamFlag" + Num(PlayerTeam + 1), out var flag))
            return;
        highlight.transform.SetParent(panel.transform, worldPositionStays: false);
        PlaceAt(highlight, flag);
        highlight.transform.SetAsFirstSibling();
        panel.color = PlayerGroupTint;
    }

    private void ShowChart()
    {
        GroupScorePanel?.SetActive(false);
        ChartPanel?.SetActive(true);
        var bracket = Bracket;
        var teams = CupTeams;
        ShowRound("ChartTeamFlagA", bracket[0], teams);
        for (var n = 1; n <= bracket[0].Length; n++)
        {
            if (bracket[0][n - 1] == PlayerTeam && ImagesList.TryGetValue("ChartPlayerTeam", out var highlight)
                && ImagesList.TryGetValue("ChartTeamFlagA" + Num(n), out var flag))
                PlaceAt(highlight, flag);
        }
        // Each round shown from the stage that built it; the teams that did not go through are crossed out.
        string[] rounds = ["ChartTeamFlagA", "ChartTeamFlagB", "ChartTeamFlagC", "ChartTeamFlagD"];
        for (var round = 1; round < rounds.Length && Level > CupBracket.FirstKnockOutLevel + round - 1; round++)
        {
            ShowRound(rounds[round], bracket[round], teams);
            CrossOut(rounds[round - 1], bracket[round - 1], bracket[round]);
        }
    }

    private void ShowRound(string prefix, int[] ids, TeamData[] teams)
    {
        for (var n = 1; n <= ids.Length; n++)
        {
            if (!ImagesList.TryGetValue(prefix + Num(n), out var flag) || ids[n - 1] < 0 || ids[n - 1] >= teams.Length)
                continue;
            flag.sprite = teams[ids[n - 1]].FlagImage;
            flag.color = Color.white;
        }
    }

    private void CrossOut(string prefix, int[] played, int[] through)
    {
        for (var n = 1; n <= played.Length; n++)
        {
            if (ImagesList.TryGetValue(prefix + Num(n) + "Cross", out var cross))
                cross.gameObject.SetActive(Array.IndexOf(through, played[n - 1]) < 0);
        }
    }

    // The highlight takes the place of the flag's frame (the flag itself fills its frame), keeping its own size.
    private static void PlaceAt(Image highlight, Image flag)
    {
        var slot = flag.transform.parent?.GetComponent<RectTransform>();
        var rect = highlight.GetComponent<RectTransform>();
        if (slot is null || rect is null)
            return;
        (rect.anchorMin, rect.anchorMax, rect.pivot, rect.anchoredPosition) = (slot.anchorMin, slot.anchorMax, slot.pivot, slot.anchoredPosition);
    }

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
