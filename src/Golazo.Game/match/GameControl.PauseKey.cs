using Golazo.UI;

namespace Golazo.Match;

// The pause key (Escape, or Start on a pad): pauses a running match, and resumes it from the pause menu as its resume button does.
public sealed partial class GameControl
{
    private const string PauseMenuName = "PauseMenu";

    public void TogglePause()
    {
        if (!Pause)
        {
            // The in-match interface is up from the first kick-off until the end, and down while any menu stops the match.
            if (CurrentMatchUI is { } ui && ui.gameObject.activeSelf)
                PauseGame();
            return;
        }
        OpenPauseMenu()?.BtnResume();
    }

    private static PauseMenu? OpenPauseMenu() =>
        MenuControl.GeneralMenuControl?.transform.Find(PauseMenuName, activeOnly: true)?.gameObject.GetComponent<PauseMenu>();
}
