using System.Numerics;
using Golazo.Engine;
using Golazo.Players;

namespace Golazo.Match;

/// <summary>The referee: follows play, and celebrates for 2 seconds at every whistle.</summary>
public sealed class Refery : Behaviour
{
    /// <summary>The singleton; a later-created referee replaces the earlier.</summary>
    public static Refery? MainRefery
    {
        get => Runtime.Current.Service<Instance>().value;
        set => Runtime.Current.Service<Instance>().value = value;
    }

    public Vector3 MoveDirection;
    public Vector3 MoveTarget;
    public Vector3 TotalMovement;
    public PlayerStates PlayerState;
    /// <summary>Game time when the state began.</summary>
    public float StateStartTime;
    /// <summary>Designer-set colours of the outfit.</summary>
    public Color[] ClothColors = new Color[3];

    protected internal override void Awake() => MainRefery = this;

    /// <summary>Enters a state, restarting its time.</summary>
    public void StartState(PlayerStates state)
    {
        PlayerState = state;
        StateStartTime = Time.time;
    }

    private sealed class Instance
    {
        public Refery? value;
    }
}
