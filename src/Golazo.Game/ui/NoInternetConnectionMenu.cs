using Golazo.Engine;
using Golazo.Services;

namespace Golazo.UI;

/// <summary>The notice that a rewarded video needs the internet; it hides itself when dismissed.</summary>
public sealed class NoInternetConnectionMenu : Menu
{
    protected internal override Action EscapeAction => Yes;

    public void Yes()
    {
        SoundGallery.PlaySound(ClickSound);
        gameObject.SetActive(false);
    }
}
