/*
 * Checks that the scene resolution setting takes effect at once, survives a restart and tolerates
 * bad saved values. The tests in this class start the main menu on a temporary folder, which
 * xUnit's new instance per test case keeps separate and Dispose removes.
 */
using Golazo.Content;
using Golazo.Data;
using Golazo.Engine;
using Golazo.UI;

namespace Golazo.Game.Tests.ui;

public sealed class RenderScaleSettingTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("golazo-render-scale-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    private HeadlessHost MainMenu(Action? before = null) => FrontEnd.Start("MainMenu", before, folder: folder);

    [Fact]
    public void The_scene_resolution_row_applies_at_once_and_is_kept_for_the_next_start()
    {
        // The first host is disposed before the second starts, so the second has to take the value
        // from the folder.
        using (var host = MainMenu())
        {
            Assert.Equal(1f, RenderSettings.current.renderScale);
            SettingsMenu.Open();
            host.RunFrames(2);
            var page = host.Find<SettingsMenu>()!;
            // One step back from full goes round to the last choice, 0.5, which is saved as index
            // 2.
            page.Step(page.Row("RenderScale")!, -1);
            Assert.Equal(0.5f, RenderSettings.current.renderScale);
            page.Back();
            host.RunFrame();
            Assert.Equal(2, SavedStore.GetInt("RenderScale"));
        }

        using var again = MainMenu();
        Assert.Equal(0.5f, RenderSettings.current.renderScale);
    }

    /// <summary>
    /// Index 1 is 0.75. Both 3 and -1 lie outside the choices and fall back to full scale, one past
    /// either end.
    /// </summary>
    [Theory]
    [InlineData(1, 0.75f)]
    [InlineData(3, 1f)]
    [InlineData(-1, 1f)]
    public void A_saved_scene_resolution_is_one_of_the_choices_or_full(int saved, float scale)
    {
        using var host = MainMenu(() => SavedStore.SetInt("RenderScale", saved));
        Assert.Equal(scale, RenderSettings.current.renderScale);
    }
}
