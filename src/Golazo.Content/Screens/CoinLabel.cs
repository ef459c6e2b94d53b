using System.Globalization;
using Golazo.Data;
using Golazo.Engine;

namespace Golazo.Content;

/// <summary>Shows the saved coin count in its text, rewritten only when the count changes.</summary>
public sealed class CoinLabel : Behaviour
{
    private Text? label;
    private int shown = -1;

    protected internal override void Awake() => label = GetComponent<Text>();

    protected internal override void Update()
    {
        var coins = StorageData.MainStorageData?.NewCoin ?? 0;
        if (label is null || coins == shown)
            return;
        shown = coins;
        label.text = coins.ToString("N0", CultureInfo.InvariantCulture);
    }
}
