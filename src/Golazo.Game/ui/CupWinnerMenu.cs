using System.Globalization;
using Golazo.Data;
using Golazo.Engine;

namespace Golazo.UI;

/// <summary>
/// The winner's screen of the celebration scene: the cup's title, the winner's flag and name and the cup bonus,
/// which was paid with the final's result, and the way back to the main menu.
/// </summary>
public sealed class CupWinnerMenu : Menu
{
    public Text? CupTitleText;
    public Text? TeamNameText;
    public Text? BonusText;

    protected internal override void Start()
    {
        var winner = CelebrateCupControl.Winner();
        if (ImagesList.TryGetValue("TeamLogo", out var logo))
            logo.sprite = winner.FlagImage;
        if (TeamNameText is not null)
            TeamNameText.text = winner.DisplayName;
        if (CupTitleText is not null)
            CupTitleText.text = Localization.GetText(StorageData.MainStorageData!.MatchType == 1 ? "VeloranCup" : "WorldCup");
        if (BonusText is not null)
            BonusText.text = "+" + StorageData.CupWinCoins.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Continue: back to the main menu.</summary>
    public void BtnExit()
    {
        SceneManager.LoadScene(MatchEndMenu.MainMenuScene);
        Close();
    }
}
