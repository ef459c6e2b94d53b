/*
 * Checks how the saved window size passes between the saved store, StorageData and the platform
 * state. Start boots a headless main menu on values the test writes first, so the first two tests
 * can read the outcome after a single frame. The last test goes the other way: it changes the size
 * on the platform state and watches which sizes reach the store. A width or height of 0 stands for
 * no saved size.
 */
using Golazo.Content;
using Golazo.Data;
using Golazo.Engine;

namespace Golazo.Game.Tests.Data;

public sealed class WindowSizeTests
{
    private static HeadlessHost Start(Action saved)
    {
        var host = GameHost.Headless(new HostOptions());
        host.Runtime.MakeCurrent();
        // The values go in once the runtime is current and before the scene loads, so the menu
        // already finds them when it starts.
        saved();
        host.LoadScene("MainMenu");
        host.RunFrame();
        return host;
    }

    [Theory]
    [InlineData(1000, 600, true, 0)]
    [InlineData(640, 360, true, 0)]          // the smallest kept
    [InlineData(0, 0, false, 0)]             // first run: the window keeps its size
    [InlineData(1000, 0, false, 0)]          // half a size is no size
    [InlineData(5, 99999, false, 1)]         // nonsense on both sides: one warning
    [InlineData(639, 720, false, 1)]
    [InlineData(-1280, 720, false, 1)]
    [InlineData(1280, 7681, false, 1)]
    public void The_saved_window_size_is_asked_of_the_host_at_start_and_a_nonsense_one_is_reset_with_one_warning(
        int width, int height, bool asked, int warnings)
    {
        using var host = Start(() =>
        {
            SavedStore.SetInt("WindowWidth", width);
            SavedStore.SetInt("WindowHeight", height);
        });

        var data = StorageData.MainStorageData!;
        // Only a size that passes on both sides is asked for. 639 by 720 fails by one on the width
        // alone, and then both stored sides go back to 0.
        Assert.Equal(asked ? (width, height) : null, host.Runtime.Service<PlatformState>().WindowSizeWanted);
        Assert.Equal(asked ? (width, height) : (0, 0), (data.WindowWidth, data.WindowHeight));
        Assert.Equal(warnings, host.Log.Warnings.Count);
    }

    [Fact]
    public void A_window_size_that_is_no_number_is_reset_with_the_saved_tables_one_warning()
    {
        using var host = Start(() =>
        {
            SavedStore.SetString("WindowWidth", "wide");
            SavedStore.SetInt("WindowHeight", 600);
        });

        Assert.Null(host.Runtime.Service<PlatformState>().WindowSizeWanted);
        Assert.Contains("\"WindowWidth\"", Assert.Single(host.Log.Warnings));
    }

    [Fact]
    public void A_new_window_size_is_saved_once_it_has_rested_and_one_too_small_to_keep_is_not()
    {
        using var host = Start(() => { });
        var platform = host.Runtime.Service<PlatformState>();

        // Ten frames are about a sixth of a second, too short for 900 by 500 to count as rested,
        // so the store still holds 0. The next size gets a whole second and is written.
        platform.WindowSize = (900, 500);
        host.RunFrames(10);
        Assert.Equal(0, SavedStore.GetInt("WindowWidth"));
        platform.WindowSize = (1100, 650);
        host.RunSeconds(1f);
        Assert.Equal((1100, 650), (SavedStore.GetInt("WindowWidth"), SavedStore.GetInt("WindowHeight")));

        // Below the 640 by 360 minimum, so even after a full second the earlier 1100 stays in the
        // store.
        platform.WindowSize = (320, 200);
        host.RunSeconds(1f);
        Assert.Equal(1100, SavedStore.GetInt("WindowWidth"));
    }
}
