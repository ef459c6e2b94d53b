using Golazo.Data;
using Golazo.Engine;
using Golazo.Services;

namespace Golazo.UI;

/// <summary>
/// The main screen: friendly match, the two cups, the store, the free-coin video, the language button,
/// the store pages and the exit question. After a cup match it hands over at once to that cup's table.
/// </summary>
public sealed class MainMenu : Menu, ILanguageListener
{
    private const string English = "EN";

    internal string Banner_ZONE_ID = "6a1f0c93d4b2e8570f3a9c1d";
    internal string Video_ZONE_ID = "b84e2d17a95c036f1e7d4a2b";
    /// <summary>The language button's flags: [0] shown in Persian, [1] in English.</summary>
    internal Texture2D[] m_FlagIcons = [];
    /// <summary>The language button's flag.</summary>
    internal Image? m_Flag;

    /// <summary>The maker's page of games, opened by <see cref="BtnProducts"/>.</summary>
    public string ProductsPage = "";
    /// <summary>The game's own page, opened by <see cref="BtnRate"/>.</summary>
    public string GamePage = "";

    /// <summary>Unlike the base screen, builds no image table on creation.</summary>
    protected internal override void Awake()
    {
    }

    // The notice about the saved game opens last, so that it lies over the cup table a cup match comes back to.
    protected internal override void Start()
    {
        ShowLanguageFlag();
        BackToCupTable();
        SaveNoticeMenu.ShowIfDue();
    }

    private void BackToCupTable()
    {
        var data = StorageData.MainStorageData!;
        if (!data.PlayedCupMatch)
            return;
        data.PlayedCupMatch = false;
        data.SaveMatchData();
        // A cup flag beside a friendly's match type opens no table, so the main screen stays.
        var table = data.MatchType switch { 1 => "VeloraCupGraphMenu", 2 => "CupGraphMenu", _ => null };
        if (table is null)
            return;
        SwitchTo(table);
    }

    // Escape on the bare main screen asks before leaving, as the exit button does; over a page it is the page's.
    protected internal override Action EscapeAction => BtnExit;

    public void BtnFriendlyMatch()
    {
        StorageData.MainStorageData!.MatchType = 0;
        SwitchTo("TeamMenu");
        SoundGallery.PlaySound(ClickSound);
    }

    public void BtnVeloraCup()
    {
        var data = StorageData.MainStorageData!;
        OpenCup(data.VeloraCup2019Enable == 1, 1, data.HaveSavedVeloraCup, "VeloraCupGraphMenu", "VeloraUnlockMenu");
    }

    public void BtnWorldCup()
    {
        var data = StorageData.MainStorageData!;
        OpenCup(data.WorldCup2018Enable == 1, 2, data.HaveSavedWorldCup, "CupGraphMenu", "WorldCupUnlockMenu");
    }

    public void BtnOpenStore()
    {
        SoundGallery.PlaySound(ClickSound);
        SwitchTo("StoreMenu");
    }

    public void BtnProducts()
    {
        SoundGallery.PlaySound(ClickSound);
        PageNotOpenedMenu.OpenPage(ProductsPage);
    }

    public void BtnRate() => PageNotOpenedMenu.OpenPage(GamePage);

    public void BtnExit() => Open("RateQuestionMenu");

    /// <summary>Switches English to Persian and back; any other language is left as it is.</summary>
    public void BtnChangeLanguage()
    {
        SoundGallery.PlaySound(ClickSound);
        var current = Localization.CurrentLanguage;
        if (current == English)
            Localization.SetLanguage(MatchScreens.Persian);
        else if (current == MatchScreens.Persian)
            Localization.SetLanguage(English);
    }

    /// <summary>The language button's flag follows every switch, also one made on the settings page.</summary>
    public void ChangedLanguage(string languageCode) => ShowLanguageFlag();

    /// <summary>
    /// Offline, opens the no-internet notice over the main screen; otherwise asks the advertising controller
    /// for a coin video, marking the coin request first so that a reward that comes at once still pays 50 coins.
    /// </summary>
    public void BtnFreeCoin()
    {
        if (!StorageData.MainStorageData!.CheckInternet())
        {
            Open("NoInternetConnectionMenu");
            return;
        }
        AdControl.MainAdControl!.RequestCoinVideo();
    }

    /// <summary>Pays the free-coin video's 50 coins.</summary>
    public void SeenVideo()
    {
        var data = StorageData.MainStorageData!;
        data.NewCoin += 50;
        data.SaveStoreData();
    }

    public void BannerAddShow()
    {
    }

    public void RequestAd()
    {
    }

    public void ShowAd()
    {
    }

    private void OpenCup(bool enabled, int matchType, bool haveSaved, string table, string unlock)
    {
        if (enabled)
        {
            StorageData.MainStorageData!.MatchType = matchType;
            SwitchTo(haveSaved ? table : "CupPlayerTeamMenu");
        }
        else
        {
            Open(unlock);
        }
        SoundGallery.PlaySound(ClickSound);
    }

    private void ShowLanguageFlag()
    {
        if (m_Flag is null || m_FlagIcons.Length < 2)
            return;
        var current = Localization.CurrentLanguage;
        if (current == MatchScreens.Persian)
            m_Flag.sprite = m_FlagIcons[0];
        else if (current == English)
            m_Flag.sprite = m_FlagIcons[1];
    }

    private static void Open(string screen) => MenuControl.GeneralMenuControl!.ShowMenu(screen);
}
