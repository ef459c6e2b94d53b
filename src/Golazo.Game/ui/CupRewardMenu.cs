using System.Globalization;
using Golazo.Data;
using Golazo.Engine;
using Golazo.Players;

namespace Golazo.UI;

/// <summary>
/// The reward screen of the celebration: the won cup's title, the winner's flag and name, and the cup bonus.
/// The bonus was paid, and the tournament ended, with the final's result, so quitting here loses nothing and
/// pays nothing twice; this screen makes sure the tournament is closed and leads back to the main menu.
/// </summary>
public sealed class CupRewardMenu : Menu
{
    private Player? player;
    /// <summary>Plain setting.</summary>
    public Template? CupPrefab1;
    /// <summary>Plain setting.</summary>
    public Template? CelbParticlePrefab1;
    /// <summary>The cups' titles: [0] the continental cup's, [1] the world cup's.</summary>
    public GameObject[] CupTitles = [];
    /// <summary>The winner's name.</summary>
    public Text? TeamNameText;
    /// <summary>Shows the cup bonus, "+150".</summary>
    public Text? BonusText;
    private float startTime;

    /// <summary>When the screen started, in game time.</summary>
    public float StartTime => startTime;

    protected internal override void Start()
    {
        startTime = Time.time;
        if (BonusText is not null)
            BonusText.text = "+" + StorageData.CupWinCoins.ToString(CultureInfo.InvariantCulture);
        var data = StorageData.MainStorageData!;
        if (data.MatchType is not (1 or 2))
            return;
        if (data.MatchType == 1)
            data.HaveSavedVeloraCup = false;
        else
            data.HaveSavedWorldCup = false;
        data.SaveMatchData();
        if (CupTitles.Length == 2)
        {
            CupTitles[0].SetActive(data.MatchType == 1);
            CupTitles[1].SetActive(data.MatchType == 2);
        }
        var winner = CelebrateCupControl.Winner();
        if (ImagesList.TryGetValue("TeamLogo", out var logo))
            logo.sprite = winner.FlagImage;
        if (TeamNameText is not null)
            TeamNameText.text = winner.DisplayName;
    }

    protected internal override Action EscapeAction => BtnExit;

    /// <summary>Continue: the won cup's level back to 0, then the main menu.</summary>
    public void BtnExit()
    {
        var data = StorageData.MainStorageData!;
        DestroyPlayer();
        if (data.MatchType == 1)
            data.VeloraCupLevel = 0;
        else if (data.MatchType == 2)
            data.WorldCupLevel = 0;
        data.SaveMatchData();
        SceneManager.LoadScene(MatchEndMenu.MainMenuScene);
        Close();
    }

    /// <summary>Does nothing: the reward screen shows one team.</summary>
    public void UpdateTeam()
    {
    }

    /// <summary>Removes the shown footballer, if one is shown.</summary>
    public void DestroyPlayer()
    {
        if (player)
            Destroy(player!.gameObject);
        player = null;
    }
}
