/*
 * Follows the volume settings from the saved store, through the mixer, to the volume each clip is
 * really played at. The store keeps how far a volume is turned down in percent, while the sliders
 * and the host work with a level from 0 to 1. All starts in one test share a temporary folder, so
 * a second start reads what the first one saved. The folder is deleted when the test ends.
 */
using Golazo.Content;
using Golazo.Data;
using Golazo.Engine;
using Golazo.Game.Tests.ui;
using Golazo.Services;
using Golazo.UI;

namespace Golazo.Game.Tests.Services;

public sealed class VolumeSettingsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("golazo-volumes-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    private HeadlessHost MainMenu(Action? before = null) => FrontEnd.Start("MainMenu", before, folder: folder);

    // The volume the last play of the clip had; 0 when it was not played at all.
    private static float LastVolume(HeadlessHost host, string clip)
    {
        var i = host.Played.ToList().LastIndexOf(clip);
        return i < 0 ? 0f : host.PlayedVolumes[i];
    }

    /// <summary>
    /// Button1 follows the effects volume and Goal1 the crowd volume, and the master scales both.
    /// With 0, 20 and 100 taken off, the click plays at 1 - 0.20 = 0.8 and the cheer at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 1f, 1f)]
    [InlineData(50, 0, 0, 0.5f, 0.5f)]
    [InlineData(0, 20, 100, 0.8f, 0f)]
    [InlineData(100, 0, 0, 0f, 0f)]
    public void Saved_volumes_are_applied_at_start_to_the_effects_and_the_crowd(int master, int effects, int crowd, float click, float cheer)
    {
        using var host = MainMenu(() =>
        {
            SavedStore.SetInt("MasterVolumeDown", master);
            SavedStore.SetInt("EffectsVolumeDown", effects);
            SavedStore.SetInt("CrowdVolumeDown", crowd);
        });

        SoundGallery.PlaySound("Button1");
        SoundGallery.PlaySound("Goal1");

        Assert.Equal(click, LastVolume(host, "Button1"), 3);
        Assert.Equal(cheer, LastVolume(host, "Goal1"), 3);
    }

    [Fact]
    public void A_slider_on_the_settings_page_is_heard_at_once_and_kept_for_the_next_start()
    {
        // The first host is closed before the second starts, so the 0.25 heard later can only come
        // from the folder.
        using (var host = MainMenu())
        {
            SettingsMenu.Open();
            host.RunFrames(2);
            var page = host.Find<SettingsMenu>()!;
            host.FindObject("CrowdVolumeSlider")!.GetComponent<Slider>()!.value = 0.25f;
            SoundGallery.PlaySound("Goal1");
            Assert.Equal(0.25f, LastVolume(host, "Goal1"), 3);
            page.Back();
            host.RunFrame();
            Assert.Null(host.Find<SettingsMenu>());
            // A level of 0.25 is kept as the amount turned down: 100 - 25 = 75.
            Assert.Equal(75, SavedStore.GetInt("CrowdVolumeDown"));
        }

        using var again = MainMenu();
        SoundGallery.PlaySound("Goal1");
        Assert.Equal(0.25f, LastVolume(again, "Goal1"), 3);
    }

    [Fact]
    public void A_silenced_mixer_plays_nothing()
    {
        using var host = MainMenu();
        AudioMixer.Current.silenced = true;

        SoundGallery.PlaySound("Button1");

        Assert.DoesNotContain("Button1", host.Played);
    }
}
