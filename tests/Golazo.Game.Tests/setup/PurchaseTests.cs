/*
 * Covers unlocking balls, floors and courts, with coins or by watching videos. The helper opens
 * the options and clicks a locked item, which brings up the unlock screen over them. Once an item
 * is unlocked, both screens close and new options open, so tests must fetch the live menu again.
 * Going back closes only the unlock screen and leaves the options untouched. Coins, unlocked items
 * and video counts are checked in the data of a new start as well, to show they reached the disk.
 */
using Golazo.Engine;
using Golazo.Setup;

namespace Golazo.Game.Tests.Setup;

public sealed class PurchaseTests
{
    // The options, then the unlock screen the options open for the item, as a click on its button would.
    private static (MatchOptionMenu options, PurchaseMenu unlock) Unlock(SetupGame game, string kind, int index, int? price = null)
    {
        var options = game.Open<MatchOptionMenu>("MatchOptionsMenu");
        if (kind == UnlockItems.Ball)
            options.BtnBall(index);
        else if (kind == UnlockItems.Floor)
            options.BtnFloor(index);
        else
            options.BtnCourt(index);
        // The unlock screen is only looked for after a frame, once the click has taken effect.
        game.Host.RunFrame();
        var unlock = game.Live<PurchaseMenu>()!;
        // The price is replaced before the next frame, so that the button and the notice about too
        // few coins are brought into line with it. Left null, the catalogue's price stands.
        if (price is { } p)
            unlock.ItemPrice = p;
        game.Host.RunFrame();
        return (options, unlock);
    }

    [Fact]
    public void Buying_for_100_with_120_coins_leaves_20_and_reopens_the_options_with_the_ball_unlocked_on_disk()
    {
        using var game = new SetupGame(() => SavedStore.SetInt("NewCoin", 120));
        var (options, unlock) = Unlock(game, UnlockItems.Ball, 2, price: 100);
        Assert.False(unlock.NotEnoughText!.gameObject.activeSelf);
        unlock.BtnCoin();
        game.Host.RunFrame();

        Assert.True(options.IsDestroyed && unlock.IsDestroyed);
        // The options held from before are destroyed, so the reopened ones are looked up.
        var reopened = game.Live<MatchOptionMenu>()!;
        // A click now selects the ball instead of opening the unlock screen, which shows that the
        // lock is gone.
        reopened.BtnBall(2);
        Assert.Equal(2, reopened.BallNum);
        Assert.Null(reopened.ImagesList["BtnBall3"].transform.Find("LockImage"));
        var saved = game.QuitAndStartAgain();
        // 120 coins less the price of 100.
        Assert.Equal(20, saved.NewCoin);
        Assert.True(saved.BallsEnable[2]);
    }

    [Fact]
    public void With_99_coins_for_100_nothing_changes_and_the_screen_says_the_coins_are_too_few()
    {
        using var game = new SetupGame(() => SavedStore.SetInt("NewCoin", 99));
        var (options, unlock) = Unlock(game, UnlockItems.Ball, 2, price: 100);
        Assert.False(unlock.CoinButton!.interactable);
        Assert.True(unlock.NotEnoughText!.gameObject.activeInHierarchy);
        // The button is disabled, but the method is called directly: the purchase itself must also
        // refuse 99 coins for a price of 100.
        unlock.BtnCoin();
        game.Host.RunFrame();

        Assert.False(unlock.IsDestroyed || options.IsDestroyed);
        Assert.Equal(99, game.Data.NewCoin);
        Assert.False(game.Data.BallsEnable[2]);
    }

    [Fact]
    public void The_third_video_of_a_floor_unlocks_it_and_each_video_is_saved_as_it_is_counted()
    {
        // The catalogue's locked floor is the third.
        using var game = new SetupGame(() => SavedStore.SetInt("FloorVideoCount2", 1));
        var (_, unlock) = Unlock(game, UnlockItems.Floor, 2);
        Assert.Equal("2   ", unlock.VideoCount!.text);
        unlock.SeenVideo();
        game.Host.RunFrame();
        Assert.Equal("1   ", unlock.VideoCount.text);
        // The restart comes between the two videos, so the last one can only complete the three if
        // the second was saved.
        Assert.Equal(2, game.QuitAndStartAgain().FloorVideoCount[2]);

        (_, unlock) = Unlock(game, UnlockItems.Floor, 2);
        unlock.SeenVideo();
        game.Host.RunFrame();
        Assert.True(unlock.IsDestroyed);
        Assert.NotNull(game.Live<MatchOptionMenu>());
        var saved = game.QuitAndStartAgain();
        Assert.True(saved.FloorsEnable[2]);
        Assert.Equal(3, saved.FloorVideoCount[2]);
    }

    [Theory]
    [InlineData(UnlockItems.Court, 2)] // the third court
    [InlineData(UnlockItems.Ball, 6)]  // the seventh ball
    public void Every_locked_item_of_the_catalogue_can_be_bought(string kind, int index)
    {
        using var game = new SetupGame(() => SavedStore.SetInt("NewCoin", 5000));
        var (_, unlock) = Unlock(game, kind, index);
        unlock.BtnCoin();
        game.Host.RunFrame();
        var saved = game.QuitAndStartAgain();
        Assert.True(kind == UnlockItems.Court ? saved.CourtsEnable[index] : saved.BallsEnable[index]);
        // The price is read from the catalogue, so the expected balance follows it when prices
        // change. The 5000 seeded coins must cover each item listed.
        var price = kind == UnlockItems.Court ? game.Content.Courts[index].PriceInCoin : game.Content.Balls[index].PriceInCoin;
        Assert.Equal(5000 - price, saved.NewCoin);
    }

    /// <summary>
    /// A name is a known kind followed by the index of an item that can be locked. A missing
    /// number, an unknown kind and a negative index are refused as well, with null rather than an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("Ball1")]  // always unlocked
    [InlineData("Ball7")]  // beyond the catalogue
    [InlineData("Court")]
    [InlineData("Cheat0")]
    [InlineData("Floor-1")]
    public void Names_outside_the_item_table_find_nothing(string name)
    {
        using var game = new SetupGame();
        Assert.Null(UnlockItems.Find(name, game.Data, game.Content));
    }

    [Fact]
    public void Back_closes_the_unlock_screen_and_leaves_the_options_as_they_were()
    {
        using var game = new SetupGame();
        var (options, unlock) = Unlock(game, UnlockItems.Ball, 4);
        // Changes the length from 3 to 4 behind the unlock screen. If Back rebuilt the options,
        // the 4 checked at the end would be lost.
        options.BtnTimeNext();
        unlock.BtnBack();
        game.Host.RunFrame();
        Assert.True(unlock.IsDestroyed);
        Assert.False(options.IsDestroyed);
        Assert.Equal(4, options.TimeCount);
    }

    [Fact]
    public void On_the_desktop_the_video_button_counts_a_video_at_once()
    {
        using var game = new SetupGame();
        var (_, unlock) = Unlock(game, UnlockItems.Ball, 4);
        // No ad is scripted and no frame is run: on the desktop the press alone counts the video
        // and saves it.
        unlock.BtnVideo();
        Assert.Equal(1, game.QuitAndStartAgain().BallVideoCount[4]);
    }

    [Fact]
    public void On_the_touch_platform_offline_the_video_button_opens_the_no_internet_notice()
    {
        using var game = new SetupGame(platform: PlatformKind.Touch, online: false);
        var (_, unlock) = Unlock(game, UnlockItems.Ball, 4);
        unlock.BtnVideo();
        game.Host.RunFrame();
        Assert.True(game.IsOpen("NoInternetConnectionMenu"));
        // Being offline must not count as having watched a video.
        Assert.Equal(0, game.Data.BallVideoCount[4]);
    }
}
