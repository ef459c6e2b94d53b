/*
 * Checks that a window test lacking what it needs shows its skip reason in its display name too.
 */
namespace Golazo.Desktop.Tests;

public sealed class DesktopFactTests
{
    [Fact]
    public void A_skipped_window_test_carries_its_reason_in_the_name_the_runner_always_shows()
    {
        // Both are missing, yet the first reason found stays.
        var fact = new DesktopFactAttribute { NeedsFile = "/no/such/alsa.conf", Needs = "no-such-program" };

        Assert.NotNull(fact.Skip);
        Assert.Equal($"{nameof(A_skipped_window_test_carries_its_reason_in_the_name_the_runner_always_shows)} (skipped: {fact.Skip})", fact.DisplayName);
    }
}
