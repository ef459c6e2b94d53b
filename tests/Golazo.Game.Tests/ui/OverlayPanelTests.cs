using Golazo.Engine;
using Golazo.Game.Tests.Setup;
using Golazo.UI;

namespace Golazo.Game.Tests.ui;

public sealed class OverlayPanelTests
{
    // A page laid over another hides the texts and buttons of the one below: through a see-through card the
    // main menu's buttons, or the options' names, read between its own lines.
    [Theory]
    [InlineData("VeloraUnlockMenu")]
    [InlineData("WorldCupUnlockMenu")]
    [InlineData("PurchaseMenu")]
    [InlineData("CoinMenu")]
    [InlineData("CoinReceiveMenu")]
    [InlineData("NoInternetConnectionMenu")]
    [InlineData("RateQuestionMenu")]
    [InlineData("SettingsMenu")]
    [InlineData("ControlsMenu")]
    [InlineData("HelpMenu")]
    public void A_page_laid_over_another_is_drawn_on_an_opaque_panel(string screen)
    {
        using var game = new SetupGame();
        game.Host.Input.SetScreenSize(1280, 720);
        game.Host.RunSeconds(1f);
        var page = game.Open<Menu>(screen);
        game.Host.RunSeconds(1f);

        var panel = page.GetComponentsInChildren<Image>().Single(i => i.name == "Panel");
        Assert.Equal(1f, panel.color.a);
    }
}
