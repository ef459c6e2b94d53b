/*
 * Supplies CupUnlockMenu with the continental cup's video zone and the saved flag it sets.
 */
using Golazo.Data;

namespace Golazo.UI;

/// <summary>The continental cup's unlock screen.</summary>
public sealed class VeloraUnlockMenu : CupUnlockMenu
{
    protected override string VideoZone => "VeloraUnlock";

    protected override void Unlock(StorageData data) => data.VeloraCup2019Enable = 1;
}
