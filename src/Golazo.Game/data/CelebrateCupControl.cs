using Golazo.Engine;
using Golazo.Players;

namespace Golazo.Data;

/// <summary>Dresses the figures of the cup celebration in the winner's kit, the goalkeeper in grey.</summary>
public sealed class CelebrateCupControl : Behaviour
{
    private static readonly Color KeeperShirt = new(0.2f, 0.2f, 0.2f, 1f);
    private static readonly Color KeeperShorts = new(0.1f, 0.1f, 0.1f, 1f);

    /// <summary>Kept as a plain setting.</summary>
    public Template? PlayerPrefab1;
    /// <summary>The figures: entry 0 the goalkeeper, entries 1 to 10 the outfield footballers.</summary>
    public CelebratePlayer[] Players = [];

    protected internal override void Start()
    {
        var kit = Winner().KitColors!;
        for (var i = 1; i < Players.Length; i++)
        {
            Dress(Players[i], kit[0], kit[1]);
            foreach (var glove in Players[i].Gloves)
                glove.gameObject.SetActive(false);
        }
        if (Players.Length > 0)
            Dress(Players[0], KeeperShirt, KeeperShorts);
    }

    /// <summary>The player's cup team of the cup just won; the first team when no cup was played.</summary>
    public static TeamData Winner()
    {
        var storage = StorageData.MainStorageData!;
        var content = GlobalContent.MainGlobalContent!;
        return storage.MatchType switch
        {
            1 => content.VeloranCupTeams[storage.VeloraCupPlayerTeamID],
            2 => content.Teams[storage.WorldCupPlayerTeamID],
            _ => content.Teams[0],
        };
    }

    private static void Dress(CelebratePlayer figure, Color shirt, Color shorts)
    {
        var materials = figure.BodyMesh!.materials;
        materials[0].color = shirt;
        materials[2].color = shorts;
        materials[3].color = shorts;
    }
}
