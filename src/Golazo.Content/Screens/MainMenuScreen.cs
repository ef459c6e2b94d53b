/*
 * Assembles the main menu as a tree of game objects. Build puts a MainMenu component on the root
 * first, then passes it with the root's transform to PlayPanel, Purse and SmallButtons, which bind
 * their buttons to its methods; SmallButtons also fills its flag fields. CupButton is the shared
 * builder of the two cup entries. Positions are offsets from an anchor on the parent, so moving a
 * group moves everything inside it.
 */
using System.Numerics;
using Golazo.Engine;
using Golazo.Setup;
using Golazo.UI;
using static Golazo.Content.MenuKit;

namespace Golazo.Content;

/// <summary>
/// The "MainMenu" screen: the game's name over the backdrop, the play panel (friendly match, both cups,
/// store), the coin purse with the free-coin button, and a row of small buttons (language, rate, more
/// games, exit). In Persian the whole layout reads from the right.
/// </summary>
public static class MainMenuScreen
{
    public const string Name = "MainMenu";

    public static readonly Template Template = new(Name, Build);

    private static GameObject Build()
    {
        var root = Root(Name);
        // The component has to exist before the panels are built, because their buttons take
        // delegates to its instance methods.
        var menu = root.AddComponent<MainMenu>();
        (menu.ProductsPage, menu.GamePage) = (StorePages.Products, StorePages.Game);
        var t = root.transform;

        // Kept clear of the advertising banner across the top centre.
        var title = EasedIn(Group("Title", t, TopLeft, new Vector2(46f, -30f), new Vector2(420f, 150f), mirrored: true), 0f);
        Box("GameName", title, TopLeft, Vector2.Zero, new Vector2(330f, 94f), Color.white, 0f, mirrored: true).sprite = SplashArt.TitleLogo.Value;
        var tagline = Box("TaglineBack", title, TopLeft, new Vector2(10f, -96f), new Vector2(400f, 38f), new Color(0.03f, 0.06f, 0.16f, 0.62f), 19f, mirrored: true);
        Label("Tagline", tagline.transform, Middle, Vector2.Zero, new Vector2(376f, 36f), "Tagline", 22, TextAnchor.MiddleCenter, SoftWhite);

        PlayPanel(t, menu);
        Purse(t, menu);
        SmallButtons(t, menu);
        return root;
    }

    private static void PlayPanel(Transform parent, MainMenu menu)
    {
        // The four buttons are 72 high at a step of 84, so 12 units separate them; the last starts
        // at 280 and ends at 352 of the panel's 388. A fifth at the same step would need a taller
        // panel.
        var panel = EasedIn(Box("PlayPanel", parent, Left, new Vector2(56f, -40f), new Vector2(420f, 388f), Panel, 24f, mirrored: true), 0.08f, 0.96f, 90f).transform;
        var size = new Vector2(364f, 72f);
        PulsingButton("BtnFriendlyMatch", panel, Top, new Vector2(0f, -28f), size, "FriendlyMatch", ButtonGreen, menu.BtnFriendlyMatch, 30);
        CupButton(panel, "BtnVeloraCup", -112f, "VeloranCup", 1, menu.BtnVeloraCup);
        CupButton(panel, "BtnWorldCup", -196f, "WorldCup", 2, menu.BtnWorldCup);
        Button("BtnOpenStore", panel, Top, new Vector2(0f, -280f), size, "Store", ButtonGold, menu.BtnOpenStore, 30);
    }

    /// <summary>
    /// Builds one cup's button with a gold badge that sticks out 10 units sideways and 12 upwards
    /// from its corner. The badge is always created; CupLockBadge, sitting on the button, receives
    /// the cup's number and the badge object, and nothing here decides whether the cup is locked.
    /// </summary>
    private static void CupButton(Transform panel, string name, float y, string textId, int cup, Action onClick)
    {
        var button = Button(name, panel, Top, new Vector2(0f, y), new Vector2(364f, 72f), textId, ButtonBlue, onClick, 28);
        var badge = Box("Locked", button.transform, TopRight, new Vector2(10f, 12f), new Vector2(96f, 28f), ScreenArt.Gold, 14f, mirrored: true);
        Label("LockedLabel", badge.transform, Middle, Vector2.Zero, new Vector2(96f, 28f), "Locked", 16, TextAnchor.MiddleCenter, ScreenArt.Navy);
        var lockBadge = button.gameObject.AddComponent<CupLockBadge>();
        (lockBadge.Cup, lockBadge.Badge) = (cup, badge.gameObject);
    }

    private static void Purse(Transform parent, MainMenu menu)
    {
        // The 310 units are tightly shared: the coin takes 12 to 52, the count 62 to 150 and the
        // button 152 to 302, so widening one means moving the others.
        var purse = EasedIn(Box("Purse", parent, TopRight, new Vector2(-56f, -40f), new Vector2(310f, 60f), Panel, 30f, mirrored: true), 0.16f).transform;
        Button("BtnFreeCoin", purse, new Vector2(1f, 0.5f), new Vector2(-8f, 0f), new Vector2(150f, 46f), "FreeCoins", ButtonGreen, menu.BtnFreeCoin, 19, mirrored: true);
        Box("CoinIcon", purse, Left, new Vector2(12f, 0f), new Vector2(40f, 40f), ScreenArt.Gold, 20f, mirrored: true);
        // A smaller disc with the coin's own centre: 12 + 40 / 2 and 20 + 24 / 2 both give 32.
        Box("CoinRim", purse, Left, new Vector2(20f, 0f), new Vector2(24f, 24f), new Color(0.85f, 0.58f, 0.12f), 12f, mirrored: true);
        var count = Caption("CoinCount", purse, Left, new Vector2(62f, 0f), new Vector2(88f, 44f), 28, TextAnchor.MiddleLeft, ScreenArt.Gold);
        count.gameObject.AddComponent<Services.LocalizedText>().text = false;
        count.gameObject.AddComponent<Services.MirroredLayout>();
        count.gameObject.AddComponent<CoinPanel>().CoinCountText = count;
    }

    private static void SmallButtons(Transform parent, MainMenu menu)
    {
        // Buttons 178 wide at a step of 194 leave gaps of 16, and the four from 0 to 582 fill the
        // row's 760 exactly. Settings and help use negative offsets, so they stand beyond the
        // row's near edge and its width doesn't count them.
        var row = EasedIn(Group("SmallButtons", parent, BottomRight, new Vector2(-56f, 40f), new Vector2(760f, 60f), mirrored: true), 0.22f);
        var size = new Vector2(178f, 56f);
        // The text id is empty because this button gets its own narrower label below, which starts
        // at 64 to leave room for the flag.
        var language = Button("BtnChangeLanguage", row, Left, new Vector2(0f, 0f), size, "", ButtonBlue, menu.BtnChangeLanguage, 22, mirrored: true);
        // Two units larger than the flag on each side, which leaves a thin white rim; it is
        // created first so that the flag lies on top.
        Box("FlagFrame", language.transform, Left, new Vector2(12f, 0f), new Vector2(46f, 32f), Color.white, 4f, mirrored: true);
        var flag = Box("Flag", language.transform, Left, new Vector2(14f, 0f), new Vector2(42f, 28f), Color.white, 0f, mirrored: true);
        Label("LanguageLabel", language.transform, Left, new Vector2(64f, 0f), new Vector2(104f, 44f), "Language", 22, TextAnchor.MiddleCenter, mirrored: true);
        menu.m_Flag = flag;
        // The icons run in the reverse of the order GameLanguages.Infos() gives, so languages A,
        // B, C become C, B, A, and an index into this array counts from the last language. The "!"
        // only quiets the compiler: a language without a flag would put a null here.
        menu.m_FlagIcons = [.. GameLanguages.Infos().Select(l => l.flag!).Reverse()];
        Button("BtnRate", row, Left, new Vector2(194f, 0f), size, "RateUs", ButtonBlue, menu.BtnRate, 22, mirrored: true);
        Button("BtnProducts", row, Left, new Vector2(388f, 0f), size, "MoreGames", ButtonBlue, menu.BtnProducts, 22, mirrored: true);
        Button("BtnExit", row, Left, new Vector2(582f, 0f), size, "Exit", ButtonRed, menu.BtnExit, 22, mirrored: true);
        Button("BtnSettings", row, Left, new Vector2(-194f, 0f), size, "Settings", ButtonBlue, SettingsMenu.Open, 22, mirrored: true);
        Button("BtnHelp", row, Left, new Vector2(-388f, 0f), size, "Help", ButtonBlue, HelpMenu.Open, 22, mirrored: true);
    }
}
