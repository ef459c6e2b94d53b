using Golazo.Engine;
using Golazo.UI;

namespace Golazo.Match;

// The pause key (Escape, or Start on a pad), and the focus leaving the window: pauses a running match, and resumes it from the pause menu as its resume button does.
public sealed partial class GameControl
{
    private const string PauseMenuName = "PauseMenu";

    // Pages that open over the pause menu: while one is up the pause key leaves the match paused, so the page
    // (the controls page takes Escape for itself) is never left over a running match.
    private static readonly string[] PagesOverPause = [SettingsMenu.Name, ControlsMenu.Name, MatchStatsMenu.Name, HelpMenu.Name];

    private bool hadFocus;

    /// <summary>
    /// A running match stops by itself when the window loses the focus, as if the pause key went down. Only a
    /// loss counts: a window that never had the focus (a screenshot run) plays on.
    /// </summary>
    private void PauseOnFocusLoss()
    {
        var focused = Application.isFocused;
        if (hadFocus && !focused && !Pause)
            TogglePause();
        hadFocus = focused;
    }

    // With the computer on both sides no team reads the human's input, yet the watcher still pauses with the key.
    private void ReadPauseKeyWhileWatching()
    {
        if (MatchRules.Current.ComputerPlaysBoth && (Input.GetKeyDown(Key.Escape) || Input.GetPadButtonDown(PadButton.Start)))
            TogglePause();
    }

    public void TogglePause()
    {
        if (!Pause)
        {
            // The in-match interface is up from the first kick-off until the end, and down while any menu stops the match.
            if (CurrentMatchUI is { } ui && ui.gameObject.activeSelf)
                PauseGame();
            return;
        }
        if (!PageOverPause())
            OpenPauseMenu()?.BtnResume();
    }

    private static bool PageOverPause()
    {
        var screens = MenuControl.GeneralMenuControl?.transform;
        return screens is not null && Array.Exists(PagesOverPause, name => screens.Find(name, activeOnly: true) is not null);
    }

    private static PauseMenu? OpenPauseMenu() =>
        MenuControl.GeneralMenuControl?.transform.Find(PauseMenuName, activeOnly: true)?.gameObject.GetComponent<PauseMenu>();
}
