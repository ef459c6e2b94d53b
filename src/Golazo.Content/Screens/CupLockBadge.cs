using Golazo.Data;
using Golazo.Engine;

namespace Golazo.Content;

/// <summary>Shows a cup button's "locked" badge while that cup is locked.</summary>
public sealed class CupLockBadge : Behaviour
{
    /// <summary>1 for the continental cup, 2 for the world cup.</summary>
    public int Cup = 1;
    public GameObject? Badge;

    protected internal override void Update()
    {
        if (StorageData.MainStorageData is not { } data || Badge is null)
            return;
        var enabled = Cup == 1 ? data.VeloraCup2019Enable : data.WorldCup2018Enable;
        Badge.SetActive(enabled != 1);
    }
}
