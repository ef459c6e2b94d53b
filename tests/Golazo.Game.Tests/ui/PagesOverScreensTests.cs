using Golazo.Engine;
using Golazo.UI;

namespace Golazo.Game.Tests.ui;

public sealed class PagesOverScreensTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_click_beside_the_settings_or_controls_page_does_not_reach_the_main_menu_below(bool controls)
    {
        using var host = FrontEnd.Start("MainMenu").Settled();
        host.Click("BtnSettings");
        host.Settled();
        if (controls)
        {
            host.Click("BtnControls");
            host.Settled();
        }
        var language = Localization.CurrentLanguage;

        host.Click("BtnChangeLanguage");

        Assert.Equal(language, Localization.CurrentLanguage);
        Assert.True(host.IsOpen(controls ? ControlsMenu.Name : SettingsMenu.Name));
    }
}
