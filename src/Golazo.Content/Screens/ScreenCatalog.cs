using Golazo.Engine;

namespace Golazo.Content;

/// <summary>Every screen template of the game, each registered under its screen's name.</summary>
public static class ScreenCatalog
{
    /// <summary>The templates a scene's menu control is given.</summary>
    public static Template[] All =>
    [
        SampleMenuScreen.Template,
        MatchStartMenuScreen.Template,
        MatchUIScreen.Template,
        PauseMenuScreen.Template,
        PopUpUIGoalScreen.Template,
        PopUpUIHalfTimeScreen.Template,
        ExteraTimeMenuScreen.Template,
        MatchEndMenuScreen.Template,
        MatchStatsMenuScreen.Template,
        SettingsMenuScreen.Template,
        HelpMenuScreen.Template,
        ControlsMenuScreen.Template,
        CupEliminateMenuScreen.Template,
        CupRewardMenuScreen.Template,
        MainMenuScreen.Template,
        QuestionScreens.RateQuestionTemplate,
        QuestionScreens.NoInternetTemplate,
        QuestionScreens.PageNotOpenedTemplate,
        QuestionScreens.ResetCupQuestionTemplate,
        QuestionScreens.SaveNoticeTemplate,
        MatchLoadingMenuScreen.Template,
        TeamMenuScreen.Template,
        MatchOptionsMenuScreen.Template,
        ManagementMenuScreen.Template,
        PurchaseMenuScreen.Template,
        CoinMenuScreen.OverlayTemplate,
        CoinMenuScreen.StoreTemplate,
        CoinReceiveMenuScreen.Template,
        CupTableScreens.WorldTemplate,
        CupTableScreens.ContinentalTemplate,
        CupPlayerTeamMenuScreen.Template,
        CupUnlockScreens.ContinentalTemplate,
        CupUnlockScreens.WorldTemplate,
    ];
}
