using Golazo.Engine;

namespace Golazo.UI;

/// <summary>
/// The notice that a store page could not be opened (no web browser): it shows the page's address so the player
/// can visit it another way, and closes with OK or Escape.
/// </summary>
public sealed class PageNotOpenedMenu : Menu
{
    public const string Name = "PageNotOpenedMenu";

    /// <summary>Shows the address that could not be opened.</summary>
    public Text? AddressText;

    /// <summary>Opens the address, or, when no browser takes it, this notice over the screen that asked.</summary>
    public static void OpenPage(string url)
    {
        if (Application.OpenURL(url))
            return;
        var notice = MenuControl.GeneralMenuControl?.ShowMenu(Name) as PageNotOpenedMenu;
        if (notice?.AddressText is { } address)
            address.text = url;
    }

    protected internal override Action EscapeAction => Yes;

    public void Yes() => CloseWithClick();
}
