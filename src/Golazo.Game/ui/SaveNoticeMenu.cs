using Golazo.Engine;

namespace Golazo.UI;

/// <summary>
/// The notice, once a session, that the saved game could not be used at start: either an unreadable save was set
/// aside and a new one begun (it names the folder and the file the old one was kept as, so nothing is lost for
/// good), or no save can be kept this session (it names the file when one was found but cannot be written). It
/// closes with OK or Escape.
/// </summary>
public sealed class SaveNoticeMenu : Menu
{
    public const string Name = "SaveNoticeMenu";

    /// <summary>Says what happened; the screen's template fills both texts of each case.</summary>
    public Text? TitleText;
    public Text? BodyText;
    /// <summary>The folder and the name of the file the notice is about.</summary>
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
            notice.Fill(SavedStore.CannotKeep, SavedStore.SetAsidePath ?? SavedStore.FilePath);
    }

    // The file named is the one kept aside, or the one that cannot be written; none when no file could be opened.
    private void Fill(bool cannotKeep, string? file)
    {
        SetText(TitleText, cannotKeep ? "SaveNotKept" : "SaveSetAside");
        SetText(BodyText, cannotKeep ? "SaveNotKeptText" : "SaveSetAsideText");
        if (FolderText)
            FolderText!.text = file is null ? "" : Path.GetDirectoryName(file);
        if (FileText)
            FileText!.text = file is null ? "" : Path.GetFileName(file);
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
