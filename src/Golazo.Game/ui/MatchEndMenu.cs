using System.Globalization;
using Golazo.Data;
using Golazo.Engine;
using Golazo.Match;

namespace Golazo.UI;

/// <summary>
/// The result screen: both flags, names and scores, the coins of the match, and the way on. The whole result
/// (coins and cup progress) is saved as soon as the screen opens; <see cref="Next"/> only chooses the next scene.
/// </summary>
public sealed class MatchEndMenu : Menu
{
    public const string MainMenuScene = "MainMenu";
    public const string CelebrationScene = "WinCupScene1";

    /// <summary>Coins paid for this match.</summary>
    public int rewardCoin;
    /// <summary>Set to 0 on start; nothing else reads it.</summary>
    public int rewartScore;
    /// <summary>Names of Team1 and Team2.</summary>
    public Text[] TeamNames = [];
    /// <summary>Goals of Team1 and Team2.</summary>
    public Text[] TeamScores = [];
    /// <summary>Shows the coins paid, "+80".</summary>
    public Text? CoinRewardText;
    /// <summary>The coin and its text, hidden when the match pays nothing.</summary>
    public GameObject? CoinStrip;
    /// <summary>The headline: won, drawn or lost, in the current language.</summary>
    public Text? ResultText;

    private CupOutcome outcome;
    private bool left;

    protected internal override void Start()
    {
        var game = GameControl.GeneralGameControl!;
        var (goals, against) = (game.Team1.Score, game.Team2.Score);
        ShowTeam(0, game.Team1);
        ShowTeam(1, game.Team2);
        rewartScore = 0;
        if (MatchRules.Current.OnlyWatched)
        {
            ShowWatched();
            return;
        }
        if (ResultText is not null)
            ResultText.text = Localization.GetText(goals > against ? "Win" : goals == against ? "Draw" : "Lose");
        rewardCoin = StorageData.MatchCoins(goals, against);
        if (CoinRewardText is not null)
            CoinRewardText.text = "+" + rewardCoin.ToString(CultureInfo.InvariantCulture);
        outcome = StorageData.MainStorageData!.SettleMatch(goals, against, rewardCoin);
    }

    // A match the player only watched names the full time without a winner for the player, pays nothing and
    // leaves the saved game as it was, cup and all: Continue goes back to the main menu.
    private void ShowWatched()
    {
        if (ResultText is not null)
            ResultText.text = WatchedResult(GameControl.GeneralGameControl!);
        if (CoinRewardText is not null)
            CoinRewardText.text = "";
        CoinStrip?.SetActive(false);
        outcome = CupOutcome.None;
    }

    // "Winner: Spain", or "Draw".
    private static string WatchedResult(GameControl game)
    {
        if (game.Team1.Score == game.Team2.Score)
            return Localization.GetText("Draw");
        var winner = game.Team1.Score > game.Team2.Score ? game.Team1 : game.Team2;
        return ColonPair.Join(Localization.GetText("Winner"), winner.MyTeamData?.DisplayName ?? "");
    }

    // A player who finished the match on the keyboard or a pad goes on without reaching for the mouse.
    protected internal override void Update()
    {
        if (ConfirmKey.PressedFor(this))
            Next();
    }

    /// <summary>What the match meant for the cup, as settled when the screen opened.</summary>
    public CupOutcome Outcome => outcome;

    /// <summary>The continue button: the main menu, the elimination notice or the celebration.</summary>
    public void Next()
    {
        if (left)
            return;
        left = true;
        switch (outcome)
        {
            case CupOutcome.Eliminated:
                SwitchTo("CupEliminateMenu");
                break;
            case CupOutcome.Won:
                SceneManager.LoadScene(CelebrationScene);
                Close();
                break;
            default:
                SceneManager.LoadScene(MainMenuScene);
                break;
        }
    }

    private void ShowTeam(int index, TeamControl team)
    {
        if (ImagesList.TryGetValue("TeamLogo" + (index + 1).ToString(CultureInfo.InvariantCulture), out var logo))
            logo.sprite = team.MyTeamData?.FlagImage;
        if (index < TeamNames.Length)
            TeamNames[index].text = team.MyTeamData?.DisplayName;
        if (index < TeamScores.Length)
            TeamScores[index].text = team.Score.ToString(CultureInfo.InvariantCulture);
    }
}
