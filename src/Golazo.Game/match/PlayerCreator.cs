using Golazo.Data;
using Golazo.Engine;
using Golazo.Players;

namespace Golazo.Match;

/// <summary>Builds the footballers and the referee of a match from their templates, dressed in their kits.</summary>
public sealed class PlayerCreator : Behaviour
{
    public static readonly Color KeeperShirt = new(0.2f, 0.2f, 0.2f, 1f);
    public static readonly Color KeeperShortsAndSocks = new(0.1f, 0.1f, 0.1f, 1f);

    /// <summary>Footballer template: a <see cref="Player"/> and a body with at least four materials.</summary>
    public Template? PlayerPrefab1;
    /// <summary>Referee template.</summary>
    public Template? ReferyPrefab1;

    /// <summary>The singleton; a later-created factory replaces the earlier.</summary>
    public static PlayerCreator? GeneralCreator
    {
        get => Singleton<PlayerCreator>.Current;
        set => Singleton<PlayerCreator>.Current = value;
    }

    /// <summary>
    /// Builds footballer <paramref name="playerNum"/> (0, the goalkeeper, to 10) of <paramref name="tData"/>: the
    /// shirt in the first kit colour and shorts and socks in the second, the goalkeeper in greys.
    /// </summary>
    public Player CreatePlayer(TeamData tData, int playerNum)
    {
        var player = Instantiate(PlayerPrefab1!).GetComponent<Player>()!;
        player.FindNeededChildren();
        DressPlayer(player, tData, goalkeeper: playerNum == 0);
        var record = tData.Players![playerNum];
        player.PlayerName = record.name;
        player.PlayerFarsiName = record.FarsiName;
        player.PlayerNumber = playerNum;
        player.PlayerID = playerNum;
        return player;
    }

    /// <summary>Re-reads a display footballer's parts and gives it the name of a catalogue footballer.</summary>
    public void ChangePlayer(Player player, int teamNum, int playerNum)
    {
        player.FindNeededChildren();
        player.PlayerName = GlobalContent.MainGlobalContent!.Teams[teamNum].Players![playerNum].PlayerName;
    }

    /// <summary>Dresses the footballer in the team's kit: shirt in its first colour, shorts and socks in its second; a goalkeeper in greys.</summary>
    public static void DressPlayer(Player player, TeamData tData, bool goalkeeper)
    {
        var materials = player.BodyMeshObject?.GetComponent<Renderer>()?.materials ?? [];
        if (!goalkeeper)
            Dress(materials, tData.KitColors![0], tData.KitColors[1]);
        else
            Dress(materials, KeeperShirt, KeeperShortsAndSocks);
    }

    private static void Dress(Material[] materials, Color shirt, Color legs)
    {
        if (materials.Length > 3)
        {
            materials[0].color = shirt;
            materials[2].color = legs;
            materials[3].color = legs;
        }
    }

    protected internal override void Awake() => GeneralCreator = this;

    /// <summary>Builds the referee.</summary>
    public Refery CreateRefery() => Instantiate(ReferyPrefab1!).GetComponent<Refery>()!;
}
