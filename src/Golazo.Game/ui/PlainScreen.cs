using Golazo.Services;

namespace Golazo.UI;

/// <summary>A screen that stands in for one still to be built: its back button leaves it.</summary>
public sealed class PlainScreen : Menu
{
    /// <summary>The screen the back button opens; empty for an overlay, which only closes.</summary>
    public string BackTo = "";

    public void BtnBack()
    {
        SoundGallery.PlaySound("Button1");
        if (BackTo.Length > 0)
            MenuControl.GeneralMenuControl!.ShowMenu(BackTo);
        Close();
    }
}
