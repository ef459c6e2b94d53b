using System.Numerics;
using Golazo.Engine;
using Golazo.UI;
using static Golazo.Content.MenuKit;

namespace Golazo.Content;

/// <summary>
/// The small screens laid over others: the exit question, the no-internet notice, the notice that a page could not
/// be opened, the question before a cup is given up, and the notice that the saved game could not be used.
/// </summary>
public static class QuestionScreens
{
    public const string RateQuestion = "RateQuestionMenu";
    public const string NoInternet = "NoInternetConnectionMenu";

    public static readonly Template RateQuestionTemplate = new(RateQuestion, BuildRateQuestion);
    public static readonly Template NoInternetTemplate = new(NoInternet, BuildNoInternet);
    public static readonly Template PageNotOpenedTemplate = new(PageNotOpenedMenu.Name, BuildPageNotOpened);
    public static readonly Template ResetCupQuestionTemplate = new(ResetCupQuestionMenu.Name, BuildResetCupQuestion);
    public static readonly Template SaveNoticeTemplate = new(SaveNoticeMenu.Name, BuildSaveNotice);

    // On the touch platform the question offers to rate the game; on the desktop its "yes" keeps playing.
    private static GameObject BuildRateQuestion()
    {
        var root = Root(RateQuestion, sortingOrder: 10);
        var menu = root.AddComponent<RateQuestionMenu>();
        menu.GamePage = StorePages.Game;
        var panel = Card(root.transform, new Vector2(600f, 270f));
        Label("Question", panel, Top, new Vector2(0f, -34f), new Vector2(540f, 60f), "LeaveQuestion", 36, TextAnchor.MiddleCenter);
        var yes = Application.platform == PlatformKind.Touch ? "RateUs" : "KeepPlaying";
        Button("Yes", panel, Bottom, new Vector2(-138f, 40f), new Vector2(248f, 70f), yes, ButtonGreen, menu.Yes, 28, mirrored: true);
        Button("No", panel, Bottom, new Vector2(138f, 40f), new Vector2(248f, 70f), "Exit", ButtonRed, menu.No, 28, mirrored: true);
        return root;
    }

    private static GameObject BuildNoInternet()
    {
        var root = Root(NoInternet, sortingOrder: 20);
        var menu = root.AddComponent<NoInternetConnectionMenu>();
        var panel = Card(root.transform, new Vector2(620f, 290f));
        Label("Title", panel, Top, new Vector2(0f, -30f), new Vector2(560f, 54f), "NoInternet", 34, TextAnchor.MiddleCenter, ScreenArt.Gold);
        Label("Body", panel, Top, new Vector2(0f, -92f), new Vector2(560f, 70f), "NoInternetText", 24, TextAnchor.MiddleCenter, SoftWhite);
        Button("Yes", panel, Bottom, new Vector2(0f, 36f), new Vector2(240f, 70f), "OK", ButtonGreen, menu.Yes, 28);
        return root;
    }

    private static GameObject BuildPageNotOpened()
    {
        var root = Root(PageNotOpenedMenu.Name, sortingOrder: 20);
        var menu = root.AddComponent<PageNotOpenedMenu>();
        var panel = Card(root.transform, new Vector2(660f, 320f));
        Label("Title", panel, Top, new Vector2(0f, -30f), new Vector2(600f, 54f), "PageNotOpened", 34, TextAnchor.MiddleCenter, ScreenArt.Gold);
        Label("Body", panel, Top, new Vector2(0f, -90f), new Vector2(600f, 50f), "PageNotOpenedText", 24, TextAnchor.MiddleCenter, SoftWhite);
        menu.AddressText = Caption("Address", panel, Top, new Vector2(0f, -146f), new Vector2(600f, 44f), 26, TextAnchor.MiddleCenter, Color.white);
        Button("Yes", panel, Bottom, new Vector2(0f, 32f), new Vector2(240f, 70f), "OK", ButtonGreen, menu.Yes, 28);
        return root;
    }

    // The title and body are set by the notice for its case; the kept file's folder and name take a line each.
    private static GameObject BuildSaveNotice()
    {
        var root = Root(SaveNoticeMenu.Name, sortingOrder: 20);
        var menu = root.AddComponent<SaveNoticeMenu>();
        var panel = Card(root.transform, new Vector2(760f, 360f));
        menu.TitleText = Label("Title", panel, Top, new Vector2(0f, -30f), new Vector2(700f, 54f), "SaveSetAside", 32, TextAnchor.MiddleCenter, ScreenArt.Gold);
        menu.BodyText = Label("Body", panel, Top, new Vector2(0f, -92f), new Vector2(700f, 50f), "SaveSetAsideText", 22, TextAnchor.MiddleCenter, SoftWhite);
        menu.FolderText = Caption("Folder", panel, Top, new Vector2(0f, -144f), new Vector2(700f, 36f), 20, TextAnchor.MiddleCenter, Color.white);
        menu.FileText = Caption("File", panel, Top, new Vector2(0f, -184f), new Vector2(700f, 36f), 20, TextAnchor.MiddleCenter, Color.white);
        Button("Yes", panel, Bottom, new Vector2(0f, 32f), new Vector2(240f, 70f), "OK", ButtonGreen, menu.Yes, 28);
        return root;
    }

    // Keeping the tournament sits where the exit question keeps playing; giving it up is red, as on the table.
    private static GameObject BuildResetCupQuestion()
    {
        var root = Root(ResetCupQuestionMenu.Name, sortingOrder: 10);
        var menu = root.AddComponent<ResetCupQuestionMenu>();
        var panel = Card(root.transform, new Vector2(640f, 300f));
        Label("Question", panel, Top, new Vector2(0f, -30f), new Vector2(580f, 56f), "ResetCupQuestion", 34, TextAnchor.MiddleCenter);
        Label("Body", panel, Top, new Vector2(0f, -92f), new Vector2(580f, 50f), "ResetCupText", 24, TextAnchor.MiddleCenter, SoftWhite);
        Button("No", panel, Bottom, new Vector2(-148f, 36f), new Vector2(260f, 70f), "Back", ButtonBlue, menu.No, 28, mirrored: true);
        Button("Yes", panel, Bottom, new Vector2(148f, 36f), new Vector2(260f, 70f), "NewTeam", ButtonRed, menu.Yes, 28, mirrored: true);
        return root;
    }

    /// <summary>A veil over the screen and a centred panel on it, taking the pointer from the screens below; the panel's transform is returned.</summary>
    public static Transform Card(Transform root, Vector2 size)
    {
        root.gameObject.GetComponent<Canvas>()!.modal = true;
        Veil(root);
        return EasedIn(Box("Panel", root, Middle, Vector2.Zero, size, new Color(0.06f, 0.1f, 0.23f, 1f), 26f), 0f, 0.85f).transform;
    }
}
