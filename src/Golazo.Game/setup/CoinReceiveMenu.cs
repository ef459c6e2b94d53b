using Golazo.UI;

namespace Golazo.Setup;

/// <summary>The notice that a coin video paid its coins, laid over the coin screen.</summary>
public sealed class CoinReceiveMenu : Menu
{
    protected internal override Action EscapeAction => Yes;

    /// <summary>Dismisses the notice; the coin screen underneath shows the new balance.</summary>
    public void Yes() => CloseWithClick();
}
