using System.Numerics;
using Golazo.Data;
using Golazo.Engine;

namespace Golazo.Match;

/// <summary>
/// The pitch of a match scene: its size, its two goals and its alternative floors. The pitch lies on
/// y = 0 centred on the origin; end lines at x = ±<see cref="FieldSize"/>.X, side lines at z = ±FieldSize.Z.
/// </summary>
public sealed class Court : Behaviour
{
    /// <summary>Goal at the negative-x end.</summary>
    public Goal? GoalTrigger1;
    /// <summary>Goal at the positive-x end.</summary>
    public Goal? GoalTrigger2;
    /// <summary>Half-length (x) and half-width (z) of the playing area; y is not used.</summary>
    public Vector3 FieldSize = new(40f, 0f, 26f);
    /// <summary>Radius of the area in front of each goal that the footballers' logic uses.</summary>
    public float GoalAreaRadius = 6f;
    /// <summary>Editor aid: shows the scene's boundary markers; no effect on play.</summary>
    public bool ShowBounds;
    /// <summary>The alternative floor surfaces, at least three, indexed by floor id.</summary>
    public GameObject[] CourtFloors = [];

    /// <summary>The singleton; a later-created pitch replaces the earlier.</summary>
    public static Court? MainCourt
    {
        get => Singleton<Court>.Current;
        set => Singleton<Court>.Current = value;
    }

    /// <summary>Maps a normalised pitch position (±1 = end line in x, side line in y) to the world.</summary>
    public Vector3 GetPos(Vector2 pos) => new(FieldSize.X * pos.X, 0f, FieldSize.Z * pos.Y);

    /// <summary>Hides the first three floors, then shows the chosen one.</summary>
    public void ShowFloor(int floorId)
    {
        for (var i = 0; i < 3 && i < CourtFloors.Length; i++)
            CourtFloors[i].SetActive(false);
        if (floorId >= 0 && floorId < CourtFloors.Length)
            CourtFloors[floorId].SetActive(true);
    }

    protected internal override void Awake() => MainCourt = this;

    protected internal override void Start()
    {
        if (StorageData.MainStorageData is { } storage)
            ShowFloor(storage.FloorID);
    }
}
