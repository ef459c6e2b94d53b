using Golazo.Data;
using Golazo.Engine;

namespace Golazo.UI;

/// <summary>The notice that the player's team is out of the cup; its one button goes back to the main menu.</summary>
public sealed class CupEliminateMenu : Menu
{
    protected internal override Action EscapeAction => BtnExit;

    /// <summary>Ends the tournament (already ended when the result was saved) and goes to the main menu.</summary>
    public void BtnExit()
    {
        var data = StorageData.MainStorageData!;
        if (data.MatchType != 1)
            data.MatchType = 2;
        data.FinishCup();
        data.SaveMatchData();
        SceneManager.LoadScene(MatchEndMenu.MainMenuScene);
        Close();
    }
}
