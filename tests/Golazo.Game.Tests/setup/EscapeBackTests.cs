/*
 * Checks that Escape does the same as the back button on each listed screen. Each case plays the
 * screen twice, in a new game each time: once left by calling the back method, once by pressing
 * Escape. The names of the screens still showing afterwards must be equal, so no case has to spell
 * out where back leads.
 */
using Golazo.Engine;
using Golazo.UI;

namespace Golazo.Game.Tests.Setup;

public sealed class EscapeBackTests
{
    [Theory]
    [InlineData("TeamMenu", "BtnBack")]
    [InlineData("MatchOptionsMenu", "BtnBack")]
    [InlineData("ManagementMenu", "BtnBack")]
    [InlineData("StoreMenu", "BtnBack")]
    [InlineData("CoinMenu", "BtnBack")]
    [InlineData("PurchaseMenu", "BtnBack")]
    [InlineData("CoinReceiveMenu", "Yes")]
    [InlineData("CupPlayerTeamMenu", "BtnBack")]
    [InlineData("CupGraphMenu", "BtnBack")]
    [InlineData("VeloraCupGraphMenu", "BtnBack")]
    [InlineData("VeloraUnlockMenu", "BtnBack")]
    [InlineData("WorldCupUnlockMenu", "BtnBack")]
    [InlineData("NoInternetConnectionMenu", "Yes")]
    [InlineData("CupEliminateMenu", "BtnExit")]
    [InlineData("CupRewardMenu", "BtnExit")]
    public void Escape_leaves_a_front_end_screen_the_way_its_back_button_does(string screen, string back)
    {
        Assert.Equal(ScreensAfter(screen, host =>
        {
            // The method is looked up by name on the menu's actual type, so it must be public and
            // take no arguments. A renamed one fails here with a null.
            var menu = host.FindObject(screen)!.GetComponent<Menu>()!;
            menu.GetType().GetMethod(back)!.Invoke(menu, null);
        }), ScreensAfter(screen, host =>
        {
            host.Input.Press(Key.Escape);
            host.RunFrames(3);
        }));
    }

    // The screens up once the screen, opened over the main menu, has been left.
    private static string[] ScreensAfter(string screen, Action<HeadlessHost> leave)
    {
        using var game = new SetupGame();
        game.Host.Input.SetScreenSize(1280, 720);
        game.Host.RunSeconds(1f);
        game.Open<Menu>(screen);
        game.Host.RunSeconds(1f);
        leave(game.Host);
        game.Host.RunSeconds(0.5f);
        Assert.False(game.IsOpen(screen), $"{screen} is still open");
        // Hidden menus are left out, and the names are sorted because the order in which the
        // objects are found does not matter.
        return [.. game.Host.Runtime.FindObjectsOfType<Menu>().Where(m => m.gameObject.activeInHierarchy).Select(m => m.name).Order()];
    }
}
