/*
 * Supplies CupUnlockMenu with the world cup's video zone and the saved flag it sets.
 */
using Golazo.Data;

namespace Golazo.UI;

/// <summary>The world cup's unlock screen.</summary>
public sealed class WorldCupUnlockMenu : CupUnlockMenu
{
    protected override string VideoZone => "WorldCupUnlock";

    protected override void Unlock(StorageData data) => data.WorldCup2018Enable = 1;
}
