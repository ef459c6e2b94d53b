/*
 * Checks that a page opened over another takes the pointer, so that nothing underneath reacts. The
 * tests click their way from the main menu to the page, then click at a control the page covers
 * and look for side effects. Settled is called after a click that opens a page, before the next
 * one is made.
 */
using Golazo.Engine;
using Golazo.UI;

namespace Golazo.Game.Tests.ui;

public sealed class PagesOverScreensTests
{
    [Theory]
    [InlineData(SettingsMenu.Name, "BtnChangeLanguage", new[] { "BtnSettings" })]
    [InlineData(ControlsMenu.Name, "BtnChangeLanguage", new[] { "BtnSettings", "BtnControls" })]
    [InlineData(HelpMenu.Name, "BtnSettings", new[] { "BtnHelp" })]
    public void A_click_on_a_page_does_not_reach_the_main_menu_below(string page, string below, string[] path)
    {
        using var host = FrontEnd.Start("MainMenu").Settled();
        foreach (var button in path)
        {
            host.Click(button);
            host.Settled();
        }
        // Two of the cases aim at the language button below, so an unchanged language shows that
        // the click did not get through.
        var language = Localization.CurrentLanguage;

        host.Click(below);
        host.Settled();

        Assert.Equal(language, Localization.CurrentLanguage);
        Assert.True(host.IsOpen(page));
        // Settings must be open only when the path went through it. In the help case, finding it
        // open would mean the click had reached the main menu's settings button.
        Assert.Equal(path[0] == "BtnSettings", host.IsOpen(SettingsMenu.Name));
    }

    [Fact]
    public void A_press_on_the_controls_page_does_not_drag_the_settings_page_slider_under_it()
    {
        using var host = FrontEnd.Start("MainMenu").Settled();
        host.Click("BtnSettings");
        host.Settled();
        host.Click("BtnControls");
        host.Settled();
        // The slider belongs to the settings page, which stays open beneath the controls page and
        // so can still be found.
        var slider = host.FindObject("MasterVolumeSlider")!.GetComponent<Slider>()!;
        var before = slider.value;

        host.Click("MasterVolumeSlider");

        Assert.Equal(before, slider.value);
    }
}
