using System.Globalization;
using Golazo.Data;
using Golazo.Engine;
using Golazo.UI;

namespace Golazo.Setup;

/// <summary>The coin counter placed on screens, rewritten only when the saved count changes; where it is a button, tapping it opens the coin screen over the current one.</summary>
public sealed class CoinPanel : Behaviour
{
    public Text? CoinCountText;

    private int shown = -1;

    protected internal override void Update()
    {
        var coins = StorageData.MainStorageData?.NewCoin ?? 0;
        if (CoinCountText is null || coins == shown)
            return;
        shown = coins;
        CoinCountText.text = coins.ToString("N0", CultureInfo.InvariantCulture);
    }

    public void OpenCoinStore()
    {
        Services.SoundGallery.PlaySound(Menu.ClickSound);
        MenuControl.GeneralMenuControl!.ShowMenu("CoinMenu");
    }
}
