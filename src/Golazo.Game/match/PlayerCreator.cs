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

    private sealed class Instance
    {
        public PlayerCreator? value;
    }
}
