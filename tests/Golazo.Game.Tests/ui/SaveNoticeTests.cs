/*
 * Checks the notice a player gets when a save cannot be read or the folder cannot hold one. A test
 * prepares the temporary folder first, with a broken save, a sound one or a plain file where a
 * folder is expected, and then starts the main menu on it. It reads the notice through Shown,
 * closes it and checks which screen remains beneath. Restarting on the same folder shows what was
 * really kept.
 */
using Golazo.Content;
using Golazo.Content.Scenes;
using Golazo.Engine;
using Golazo.UI;

namespace Golazo.Game.Tests.ui;

public sealed class SaveNoticeTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("golazo-save-notice-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    private string SaveFile => Path.Combine(folder, SaveStore.FileName);

    private static string? Shown(HeadlessHost host, string label)
    {
        var notice = host.Find<SaveNoticeMenu>()!;
        // Any label other than Title or Folder reads the file name.
        var text = label switch { "Title" => notice.TitleText, "Folder" => notice.FolderText, _ => notice.FileText };
        return text!.text;
    }

    [Fact]
    public void A_save_found_unreadable_at_start_is_named_where_it_was_kept_once_and_the_new_save_is_kept()
    {
        // The file must be broken before the host starts, because the save is read at the start.
        File.WriteAllText(SaveFile, "not the bytes of a saved game");
        using (var host = FrontEnd.Start(MainMenuScene.Name, folder: folder).Settled())
        {
            Assert.True(host.IsOpen(SaveNoticeMenu.Name));
            Assert.Equal("Your saved game could not be read", Shown(host, "Title"));
            // The folder and file shown are joined and opened, so the notice must name a path
            // where the old bytes really lie unchanged.
            var kept = Path.Combine(Shown(host, "Folder")!, Shown(host, "File")!);
            Assert.Equal("not the bytes of a saved game", File.ReadAllText(kept));

            host.Click("Yes");
            Assert.False(host.IsOpen(SaveNoticeMenu.Name));
            Assert.True(host.IsOpen(MainMenuScreen.Name));

            // Back from a match the main menu starts again: the player was told already.
            host.LoadScene(MainMenuScene.Name);
            host.RunFrames(3);
            Assert.False(host.IsOpen(SaveNoticeMenu.Name));
            // A new save is written after the failure, to show that the unreadable file does not
            // stop later progress from being kept.
            SavedStore.SetInt("NewCoin", 40);
            SavedStore.Save();
        }

        using var again = FrontEnd.Start(MainMenuScene.Name, folder: folder);
        Assert.False(again.IsOpen(SaveNoticeMenu.Name));
        Assert.Equal(40, SavedStore.GetInt("NewCoin"));
    }

    [Fact]
    public void A_folder_that_cannot_hold_a_save_is_told_in_the_language_of_the_game()
    {
        // A plain file stands where the save folder should be, so no save can be created beneath
        // it.
        var blocker = Path.Combine(folder, "a-file-not-a-folder");
        File.WriteAllText(blocker, "");

        using var host = FrontEnd.Start(MainMenuScene.Name, () => Localization.SetLanguage("FA"), folder: blocker).Settled();

        Assert.True(host.IsOpen(SaveNoticeMenu.Name));
        // The shown text is arranged for drawing, so it is turned back to logical order before
        // searching it for ordinary Persian words.
        Assert.Contains("پیشرفت بازی", PersianText.ToLogical(Shown(host, "Title")!));
        // Nothing was set aside here, so there is no file to name.
        Assert.Equal("", Shown(host, "File"));

        host.Input.Press(Key.Escape);
        host.RunFrames(2);
        Assert.False(host.IsOpen(SaveNoticeMenu.Name));
        Assert.True(host.IsOpen(MainMenuScreen.Name));
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void Back_from_a_cup_match_the_notice_lies_over_the_cup_table_and_escape_closes_the_notice_first()
    {
        var blocker = Path.Combine(folder, "a-file-not-a-folder");
        File.WriteAllText(blocker, "");

        using var host = FrontEnd.Start(MainMenuScene.Name, () =>
        {
            // These two values make the main menu open on the cup table, as after a cup match.
            SavedStore.SetInt("MatchType", 2);
            SavedStore.SetInt("PlayedCupMatch", 1);
        }, folder: blocker).Settled();

        Assert.True(host.IsOpen(SaveNoticeMenu.Name));
        Assert.True(host.IsOpen("CupGraphMenu"));
        host.Input.Press(Key.Escape);
        // A second frame follows the key press, so an Escape that also reached the table would
        // show as a closed table.
        host.RunFrames(2);
        Assert.False(host.IsOpen(SaveNoticeMenu.Name));
        Assert.True(host.IsOpen("CupGraphMenu"));
    }

    [Fact]
    public void A_sound_save_brings_no_notice()
    {
        // The body is empty on purpose: starting and disposing this host only leaves a good save
        // in the folder.
        using (FrontEnd.Start(MainMenuScene.Name, () => { SavedStore.SetInt("NewCoin", 5); SavedStore.Save(); }, folder: folder))
        {
        }

        using var host = FrontEnd.Start(MainMenuScene.Name, folder: folder).Settled();
        Assert.False(host.IsOpen(SaveNoticeMenu.Name));
        // Finding the 5 again proves the save was read, and that the notice was not missing merely
        // because no save was found.
        Assert.Equal(5, SavedStore.GetInt("NewCoin"));
    }
}
