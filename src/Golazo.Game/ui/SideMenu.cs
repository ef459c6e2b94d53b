using Golazo.Engine;

namespace Golazo.UI;

/// <summary>A screen beside the cup table, with next and back.</summary>
public sealed class SideMenu : Menu
{
    /// <summary>Team names shown by the screen; its code does not touch them.</summary>
    public Text[] TeamNames = [];

    public void BtnNext()
    {
        SwitchTo("MatchOptionsMenu");
    }

    public void BtnBack()
    {
        SwitchTo("CupGraphMenu");
    }
}
