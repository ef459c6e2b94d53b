using System.Numerics;
using Golazo.Engine;

namespace Golazo.Players;

/// <summary>
/// A designer's sketch of formation positions: markers of where each footballer defends and attacks,
/// normalised on creation to the pitch's scale (x ÷ 10, z ÷ 5) so the sketch can be compared with the
/// formation tables.
/// </summary>
public sealed class PlayerPosSheme : Behaviour
{
    public static PlayerPosSheme? MainPlayerPosSheme
    {
        get => Singleton<PlayerPosSheme>.Current;
        private set => Singleton<PlayerPosSheme>.Current = value;
    }

    public Transform[] DefendPositions = [];
    /// <summary>At least as many as <see cref="DefendPositions"/>.</summary>
    public Transform[] AttackPositions = [];
    public Vector2[] DefendUnitPositions = [];
    public Vector2[] AttackUnitPositions = [];

    protected internal override void Awake()
    {
        MainPlayerPosSheme = this;
        DefendUnitPositions = DefendPositions.Select(Unit).ToArray();
        AttackUnitPositions = AttackPositions.Select(Unit).ToArray();
    }

    /// <summary>With the debug controls on, a line from each defending marker to the attacking marker of the same index.</summary>
    protected internal override void OnGUI()
    {
        if (!Application.debugButtons)
            return;
        for (var i = 0; i < DefendPositions.Length && i < AttackPositions.Length; i++)
            SketchLine.Draw(DefendPositions[i].position, AttackPositions[i].position, new Color(0.3f, 0.9f, 1f));
    }

    private static Vector2 Unit(Transform marker) => new(marker.localPosition.X / 10f, marker.localPosition.Z / 5f);
}
