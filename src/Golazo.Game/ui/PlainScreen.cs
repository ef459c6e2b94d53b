using Golazo.Data;
using Golazo.Engine;
using Golazo.Services;

namespace Golazo.UI;

/// <summary>
/// A screen that stands in for one still to be built: its back button leaves it, and, where it offers
/// one, its play button starts a friendly on the saved choices.
/// </summary>
public sealed class PlainScreen : Menu
{
    public const string MatchLoadScene = "MatchLoadScene";

    /// <summary>The screen the back button opens; empty for an overlay, which only closes.</summary>
    public string BackTo = "";

    public void BtnBack()
    {
        SoundGallery.PlaySound("Button1");
        if (BackTo.Length > 0)
            MenuControl.GeneralMenuControl!.ShowMenu(BackTo);
        Close();
    }

    /// <summary>Settles and saves a friendly on the saved teams and choices and loads the match loading scene.</summary>
    public void BtnPlay()
    {
        SoundGallery.PlaySound("Button1");
        FriendlyMatch.Settle(StorageData.MainStorageData!, GlobalContent.MainGlobalContent!);
        SceneManager.LoadScene(MatchLoadScene);
    }
}
