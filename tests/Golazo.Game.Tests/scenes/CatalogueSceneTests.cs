/*
 * Runs the catalogue page headless and reads the GUI draw commands it leaves, so layout and
 * language are checked from rectangles and texts without any pixels.
 */
using Golazo.Content;
using Golazo.Engine;

namespace Golazo.Game.Tests.Scenes;

public sealed class CatalogueSceneTests
{
    [Fact]
    public void The_page_shows_every_flag_above_its_English_and_Persian_names_on_screen()
    {
        using var host = GameHost.Headless(new HostOptions());
        host.Input.SetScreenSize(1280, 720);
        host.LoadScene(CatalogueScene.Name);
        host.RunFrames(2);
        var commands = host.Runtime.Service<DrawList>().Gui;
        var screen = new Rect(0, 0, 1280, 720);
        var catalogue = CatalogueLoader.Main;
        foreach (var team in catalogue.Teams.Concat(catalogue.VeloranCupTeams))
        {
            // Assert.Single fails on two as well as on none, so each team's flag and names must be
            // drawn exactly once.
            var flag = Assert.Single(commands, c => c.kind == DrawKind.Texture && c.texture == team.FlagImage);
            var english = Assert.Single(commands, c => c.kind == DrawKind.Label && c.text == team.Name);
            var persian = Assert.Single(commands, c => c.kind == DrawKind.Label && c.text == team.FarsiName);
            // y grows downward, so the yMax of each item must not pass the y of the one below;
            // 0.01 absorbs rounding.
            Assert.True(flag.rect.yMax <= english.rect.y && english.rect.yMax <= persian.rect.y + 0.01f, team.Name);
            Assert.True(Inside(screen, flag.rect) && Inside(screen, persian.rect), $"{team.Name} is off the page");
        }
    }

    [Fact]
    public void The_title_follows_the_current_language()
    {
        using var host = GameHost.Headless(new HostOptions());
        host.LoadScene(CatalogueScene.Name);
        host.RunFrame();
        var labels = host.Runtime.Service<DrawList>().Gui;
        Assert.Contains(labels, c => c.text == "Teams of the Game");
        Localization.SetLanguage("FA");
        // The labels come from the frame's draw commands, so the new language is looked for after
        // another frame, with the Persian in its display form.
        host.RunFrame();
        Assert.Contains(host.Runtime.Service<DrawList>().Gui, c => c.text == PersianText.ToDisplay("تیم‌های بازی"));
    }

    private static bool Inside(Rect outer, Rect r) =>
        r.x >= outer.x && r.y >= outer.y && r.xMax <= outer.xMax + 0.01f && r.yMax <= outer.yMax + 0.01f;
}
