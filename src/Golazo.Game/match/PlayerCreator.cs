using Golazo.Data;
using Golazo.Engine;
using Golazo.Players;

namespace Golazo.Match;

/// <summary>Builds the footballers and the referee of a match from their templates.</summary>
public sealed class PlayerCreator : Behaviour
{
    /// <summary>Footballer template: a <see cref="Player"/> and a body with at least four materials.</summary>
    public Template? PlayerPrefab1;
    /// <summary>Referee template.</summary>
    public Template? ReferyPrefab1;

    /// <summary>The singleton; a later-created factory replaces the earlier.</summary>
    public static PlayerCreator? GeneralCreator
    {
        get => Runtime.Current.Service<Instance>().value;
        set => Runtime.Current.Service<Instance>().value = value;
    }

    protected internal override void Awake() => GeneralCreator = this;

    /// <summary>Builds footballer <paramref name="playerNum"/> (0 to 10) of a team.</summary>
    public Player CreatePlayer(TeamData tData, int playerNum)
    {
        var player = Instantiate(PlayerPrefab1!).GetComponent<Player>()!;
        player.PlayerNumber = player.PlayerID = playerNum;
        return player;
    }

    /// <summary>Builds the referee.</summary>
    public Refery CreateRefery() => Instantiate(ReferyPrefab1!).GetComponent<Refery>()!;

    private sealed class Instance
    {
        public PlayerCreator? value;
    }
}
