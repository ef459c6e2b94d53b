using Golazo.Engine;
using Golazo.UI;

namespace Golazo.Content;

/// <summary>Opens one screen by name when its scene starts.</summary>
public sealed class ScreenOpener : Behaviour
{
    /// <summary>The name of the screen to open.</summary>
    public string Screen = "";

    protected internal override void Start() => MenuControl.GeneralMenuControl!.ShowMenu(Screen);
}
