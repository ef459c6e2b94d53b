using Golazo.Engine;
using Golazo.Players;

namespace Golazo.UI;

/// <summary>
/// The help page, from the main menu and the pause menu: what each control does in play on the keyboard, a pad
/// and the touch screen (<see cref="HelpRows"/>). The keyboard shows the player's own keys and follows a change
/// of them or of the language while it is up. Back or Escape closes it.
/// </summary>
public sealed class HelpMenu : Menu
{
    public const string Name = "HelpMenu";

    /// <summary>Per row of <see cref="HelpRows.All"/>: the keyboard's, the pad's and the touch screen's way.</summary>
    public Text[] KeyboardCells = [];
    public Text[] PadCells = [];
    public Text[] TouchCells = [];

    private (int Version, string Language)? shown;

    protected internal override Action EscapeAction => Back;

    protected internal override void Update()
    {
        var bindings = ControlBindings.Current;
        var now = (bindings.Version, Localization.CurrentLanguage);
        if (shown == now)
            return;
        shown = now;
        var rows = HelpRows.All;
        for (var i = 0; i < rows.Length && i < KeyboardCells.Length && i < PadCells.Length && i < TouchCells.Length; i++)
        {
            KeyboardCells[i].text = rows[i].Keyboard(bindings);
            PadCells[i].text = rows[i].Pad(bindings);
            TouchCells[i].text = HelpRows.Touch(rows[i].TouchKey);
        }
    }

    /// <summary>Opens the page over whatever screen is up.</summary>
    public static void Open() => OpenWithClick(Name);

    public void Back() => CloseWithClick();
}
