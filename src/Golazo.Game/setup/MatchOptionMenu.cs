using System.Globalization;
using System.Numerics;
using Golazo.Data;
using Golazo.Engine;
using Golazo.Services;
using Golazo.UI;

namespace Golazo.Setup;

/// <summary>
/// The match options ("MatchOptionsMenu"), between the choice of teams and the line-up: the match that is
/// about to be played, its length, and the ball, court and floor. A locked item opens the unlock screen over
/// this one; going on saves the choices for the match scene.
/// </summary>
public sealed class MatchOptionMenu : Menu
{
    public const int MinMinutes = 3;
    public const int MaxMinutes = 10;

    /// <summary>The match title.</summary>
    public Text? Title;
    /// <summary>Lock badge put on the button of each locked ball and floor.</summary>
    public Template? LockImage;
    /// <summary>Match length in minutes, kept between 3 and 10 by the buttons.</summary>
    public int TimeCount = MinMinutes;
    public Text? TimeCountText;
    /// <summary>Names of the two teams of the match.</summary>
    public Text[] TeamNames = [];
    /// <summary>Carries the score-limit label.</summary>
    public Text? ScoreText;
    /// <summary>Names of the chosen ball, court and floor.</summary>
    public Text? BallName;
    public Text? CourtName;
    public Text? FloorName;
    /// <summary>The name of the computer's level, the settings page's saved value.</summary>
    public Text? DifficultyText;

    internal int ScoreNum;
    internal int BallNum;
    internal int CourtNum;
    internal int FloorNum;

    private static StorageData Data => StorageData.MainStorageData!;
    private static GlobalContent Content => GlobalContent.MainGlobalContent!;

    protected internal override void Start()
    {
        ShowTime();
        ShowMatch();
        BallNum = CourtNum = FloorNum = 0;
        ShowCarousel("Ball", Data.BallsEnable[BallNum]);
        ShowCarousel("Floor", Data.FloorsEnable[FloorNum]);
        PutLockBadges("BtnBall", Data.BallsEnable, Content.Balls.Select(b => b.PriceInCoin));
        PutLockBadges("BtnFloor", Data.FloorsEnable, Content.Floors.Select(f => f.PriceInCoin));
        PutLockBadges("Btn Court", Data.CourtsEnable, Content.Courts.Select(c => c.PriceInCoin));
        UpdateScore();
        ShowChoiceNames();
        ShowDifficulty();
    }

    public void BtnTimeNext() => ChangeTime(1);

    public void BtnTimeBack() => ChangeTime(-1);

    public void BtnBallNext() => StepBall(1);

    public void BtnBallBack() => StepBall(-1);

    public void BtnFloorNext() => StepFloor(1);

    public void BtnFloorBack() => StepFloor(-1);

    public void BtnDifficultyNext() => StepDifficulty(1);

    public void BtnDifficultyBack() => StepDifficulty(-1);

    public void BtnUnlockBall() => OpenUnlock(UnlockItems.Ball, BallNum);

    public void BtnUnlockFloor() => OpenUnlock(UnlockItems.Floor, FloorNum);

    /// <summary>Chooses ball <paramref name="num"/>, or opens its unlock screen while it is locked.</summary>
    public void BtnBall(int num)
    {
        if (!Choose(UnlockItems.Ball, num, Data.BallsEnable, "BallSelect", "BtnBall"))
            return;
        BallNum = num;
        ShowCarousel("Ball", true);
        ShowChoiceNames();
    }

    public void BtnCourt(int num)
    {
        if (!Choose(UnlockItems.Court, num, Data.CourtsEnable, "CourtSelect", "Btn Court"))
            return;
        CourtNum = num;
        ShowChoiceNames();
    }

    public void BtnFloor(int num)
    {
        if (!Choose(UnlockItems.Floor, num, Data.FloorsEnable, "FloorSelect", "BtnFloor"))
            return;
        FloorNum = num;
        ShowCarousel("Floor", true);
        ShowChoiceNames();
    }

    /// <summary>Stores the options and goes on to the line-up; a locked ball or floor only bounces.</summary>
    public void BtnNext()
    {
        var data = Data;
        if (!data.BallsEnable[BallNum] || !data.FloorsEnable[FloorNum])
        {
            SoundGallery.PlaySound("BallBounce1");
            return;
        }
        MenuControl.GeneralMenuControl!.ShowMenu("ManagementMenu");
        (data.MatchMaxTime, data.MatchMaxScore) = (TimeCount, ScoreNum);
        (data.BallID, data.FloorID, data.CourtID) = (BallNum, FloorNum, CourtNum);
        data.SaveMatchData();
        Close();
    }

    protected internal override Action EscapeAction => BtnBack;

    public void BtnBack()
    {
        SoundGallery.PlaySound(ClickSound);
        var back = Data.MatchType switch
        {
            0 => "TeamMenu",
            2 => "CupGraphMenu",
            _ => "VeloraCupGraphMenu",
        };
        SwitchTo(back);
    }

    /// <summary>Shows the score limit: a number of goals, or unlimited for 0.</summary>
    public void UpdateScore()
    {
        if (ScoreText is null)
            return;
        var n = ScoreNum.ToString(CultureInfo.InvariantCulture);
        ScoreText.text = ScoreNum == 0
            ? MatchScreens.InPersian ? "ﺩﻭﺪﺤﻣﺎﻧ" : "Unlimited"
            : MatchScreens.InPersian ? "ﻞﮔ " + n : n + "Goals";
    }

    private void ChangeTime(int step)
    {
        TimeCount = Math.Clamp(TimeCount + step, MinMinutes, MaxMinutes);
        ShowTime();
        SoundGallery.PlaySound(ClickSound);
    }

    // The settings page's row: one saved value, kept at once, so going back keeps the choice too.
    private void StepDifficulty(int step)
    {
        var row = SettingsRows.Difficulty;
        row.Write(Data, row.Stepped(row.Read(Data), step));
        Data.SaveStoreData();
        ShowDifficulty();
        SoundGallery.PlaySound(ClickSound);
    }

    private void ShowDifficulty()
    {
        if (DifficultyText is not null)
            DifficultyText.text = Localization.GetText(SettingsRows.Difficulty.Choices[SettingsRows.Difficulty.Read(Data)]);
    }

    private void ShowTime()
    {
        if (TimeCountText is null)
            return;
        var n = TimeCount.ToString(CultureInfo.InvariantCulture);
        TimeCountText.text = MatchScreens.InPersian ? "ﻪﻘﯿﻗﺩ " + n : n + "Minutes";
    }

    private void ShowMatch()
    {
        var (content, data) = (Content, Data);
        var (key, teams, id1, id2) = data.MatchType switch
        {
            1 => ("VeloranCup", content.VeloranCupTeams, data.VeloraCupMatchTeamID1, data.VeloraCupMatchTeamID2),
            2 => ("WorldCup", content.Teams, data.WorldCupMatchTeamID1, data.WorldCupMatchTeamID2),
            _ => ("FriendlyMatch", content.Teams, data.Team1ID, data.Team2ID),
        };
        if (Title is not null)
            Title.text = Localization.GetText(key);
        ShowTeam(teams[id1], "TeamLogo1", 0);
        ShowTeam(teams[id2], "TeamLogo2", 1);
    }

    private void ShowTeam(TeamData team, string logo, int slot)
    {
        if (ImagesList.TryGetValue(logo, out var flag))
            flag.sprite = team.FlagImage;
        if (slot < TeamNames.Length)
            TeamNames[slot].text = team.DisplayName;
    }

    private void StepBall(int step)
    {
        BallNum = Math.Clamp(BallNum + step, 0, Content.Balls.Length - 1);
        SoundGallery.PlaySound(ClickSound);
        if (ImagesList.TryGetValue("BallImage", out var picture))
            picture.sprite = Content.Balls[BallNum].Icon;
        ShowCarousel("Ball", Data.BallsEnable[BallNum]);
        ShowChoiceNames();
    }

    private void StepFloor(int step)
    {
        FloorNum = Math.Clamp(FloorNum + step, 0, Content.Floors.Length - 1);
        SoundGallery.PlaySound(ClickSound);
        if (ImagesList.TryGetValue("FloorImage", out var picture))
            picture.sprite = Content.Floors[FloorNum].Icon;
        ShowCarousel("Floor", Data.FloorsEnable[FloorNum]);
        ShowChoiceNames();
    }

    // The carousel's lock overlay and unlock button show while its current item is locked.
    private void ShowCarousel(string kind, bool unlocked)
    {
        SetShown(kind + "LockImage", !unlocked);
        SetShown("BtnUnlock" + kind, !unlocked);
    }

    private void SetShown(string element, bool shown)
    {
        if (ImagesList.TryGetValue(element, out var image))
            image.gameObject.SetActive(shown);
    }

    // Selects an unlocked item's button; a locked one opens its unlock screen instead. True when selected.
    private bool Choose(string kind, int num, bool[] enabled, string highlight, string buttonPrefix)
    {
        if (!enabled[num])
        {
            OpenUnlock(kind, num);
            return false;
        }
        if (ImagesList.TryGetValue(highlight, out var select) && ImagesList.TryGetValue(ButtonName(buttonPrefix, num), out var button))
            LocalPlace.Set(select, LocalPlace.Of(button));
        return true;
    }

    private void OpenUnlock(string kind, int index)
    {
        var item = UnlockItems.Find(kind, index, Data, Content);
        var screen = MenuControl.GeneralMenuControl!.ShowMenu("PurchaseMenu") as PurchaseMenu
            ?? throw new InvalidOperationException("\"PurchaseMenu\" carries no PurchaseMenu");
        screen.PurchaseItemName = kind + index.ToString(CultureInfo.InvariantCulture);
        screen.ItemPrice = item?.Price ?? PriceOf(kind, index);
        screen.ItemImage = item?.Icon ?? IconOf(kind, index);
        screen.OwnerMenu = this;
    }

    private static int PriceOf(string kind, int index) => kind switch
    {
        UnlockItems.Ball => Content.Balls[index].PriceInCoin,
        UnlockItems.Court => Content.Courts[index].PriceInCoin,
        _ => Content.Floors[index].PriceInCoin,
    };

    private static Texture2D? IconOf(string kind, int index) => kind switch
    {
        UnlockItems.Ball => Content.Balls[index].Icon,
        UnlockItems.Court => Content.Courts[index].Icon,
        _ => Content.Floors[index].Icon,
    };

    // A badge on every locked item's button, showing the item's price where the badge has a label for it.
    private void PutLockBadges(string buttonPrefix, bool[] enabled, IEnumerable<int> prices)
    {
        if (LockImage is null)
            return;
        var i = 0;
        foreach (var price in prices)
        {
            if (i < enabled.Length && !enabled[i] && ImagesList.TryGetValue(ButtonName(buttonPrefix, i), out var button))
            {
                var badge = Instantiate(LockImage, button.transform);
                LocalPlace.Set(badge.transform, Vector3.Zero);
                if (badge.GetComponentInChildren<Text>() is { } label)
                    label.text = price.ToString("N0", CultureInfo.InvariantCulture);
            }
            i++;
        }
    }

    private void ShowChoiceNames()
    {
        var content = Content;
        Name(BallName, content.Balls[BallNum].Name, content.Balls[BallNum].FarsiName);
        Name(CourtName, content.Courts[CourtNum].Name, content.Courts[CourtNum].FarsiName);
        Name(FloorName, content.Floors[FloorNum].Name, content.Floors[FloorNum].FarsiName);
    }

    private static void Name(Text? label, string? english, string? persian)
    {
        if (label is not null)
            label.text = MatchScreens.InPersian ? persian : english;
    }

    private static string ButtonName(string prefix, int index) => prefix + (index + 1).ToString(CultureInfo.InvariantCulture);
}
