using Golazo.Engine;

namespace Golazo.UI;

/// <summary>
/// The notice, once a session, that the saved game could not be used at start: either an unreadable save was set
/// aside and a new one begun (it names the folder and the file the old one was kept as, so nothing is lost for
/// good), or no save can be kept at all this session. It closes with OK or Escape.
/// </summary>
public sealed class SaveNoticeMenu : Menu
{
    public const string Name = "SaveNoticeMenu";

    /// <summary>Says what happened; the screen's template fills both texts of each case.</summary>
    public Text? TitleText;
    public Text? BodyText;
    /// <summary>The folder and the file name the unreadable save was kept as.</summary>
    public Text? FolderText;
    public Text? FileText;

    /// <summary>Opens the notice over the screen up when the saved game had a problem at start and the player was not told yet.</summary>
    public static void ShowIfDue()
    {
        var told = Runtime.Current.Service<Told>();
        if (told.Done || (SavedStore.SetAsidePath is null && !SavedStore.CannotKeep))
            return;
        told.Done = true;
        if (MenuControl.GeneralMenuControl?.ShowMenu(Name) is SaveNoticeMenu notice)
            notice.Fill(SavedStore.SetAsidePath, SavedStore.CannotKeep);
    }

    private void Fill(string? setAsidePath, bool cannotKeep)
    {
        SetText(TitleText, cannotKeep ? "SaveNotKept" : "SaveSetAside");
        SetText(BodyText, cannotKeep ? "SaveNotKeptText" : "SaveSetAsideText");
        if (FolderText)
            FolderText!.text = setAsidePath is null ? "" : Path.GetDirectoryName(setAsidePath);
        if (FileText)
            FileText!.text = setAsidePath is null ? "" : Path.GetFileName(setAsidePath);
    }

    private static void SetText(Text? label, string textId)
    {
        if (!label || label!.GetComponent<Services.LocalizedText>() is not { } localized)
            return;
        localized.textId = textId;
        localized.ChangedLanguage(Localization.CurrentLanguage);
    }

    protected internal override Action EscapeAction => Yes;

    public void Yes() => CloseWithClick();

    private sealed class Told
    {
        public bool Done;
    }
}
