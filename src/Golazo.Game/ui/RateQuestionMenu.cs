using Golazo.Engine;

namespace Golazo.UI;

/// <summary>The question the exit button asks: rate the game (on the touch platform) and stay, or quit.</summary>
public sealed class RateQuestionMenu : Menu
{
    /// <summary>The game's own page, opened by <see cref="Yes"/> on the touch platform.</summary>
    public string GamePage = "";

    // Escape keeps playing, without the rating page.
    protected internal override Action EscapeAction => Close;

    public void Yes()
    {
        if (Application.platform == PlatformKind.Touch)
            PageNotOpenedMenu.OpenPage(GamePage);
        Close();
    }

    public void No() => Application.Quit();
}
