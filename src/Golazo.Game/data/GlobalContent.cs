using Golazo.Engine;

namespace Golazo.Data;

/// <summary>
/// The catalogue of everything the game offers (teams, balls, courts, floors, cheats) and the effect
/// templates. Everyone reads it through <see cref="MainGlobalContent"/> and indexes its arrays directly.
/// </summary>
public sealed class GlobalContent : Behaviour
{
    /// <summary>Dust where a falling footballer hits the ground.</summary>
    public Template? DustParticlePrefab1;

    /// <summary>Dust at a footballer starting a tackle; it follows the footballer.</summary>
    public Template? SlideDustParticlePrefab1;

    /// <summary>Kept as a plain setting.</summary>
    public Template? PlayerIndPrefab;

    /// <summary>A footballer's star indicator; each footballer makes one hidden copy when it starts.</summary>
    public Template? PlayerIndStarPrefab;

    /// <summary>A footballer's arrow indicator, made the same way.</summary>
    public Template? PlayerIndArrowPrefab;

    /// <summary>Screen effect of a goal (see <see cref="CreateGUIEffect"/>).</summary>
    public Template? GoalGUIEffect1;

    /// <summary>Effect made where the ball is kicked.</summary>
    public Template? BallKickParticle;

    /// <summary>Kept as a plain setting.</summary>
    public Template? BallHitParticle;

    /// <summary>Effect made when the ball enters a goal.</summary>
    public Template? BallGoalParticle;

    /// <summary>Effect attached to a footballer when it starts to sprint.</summary>
    public Template? SprintParticle;

    /// <summary>The balls, in the order of the ball choice.</summary>
    public BallData[] Balls = [];

    /// <summary>Teams of friendly matches and of the world cup, ordered by group.</summary>
    public TeamData[] Teams = [];

    /// <summary>Teams of the continental cup, ordered by group.</summary>
    public TeamData[] VeloranCupTeams = [];

    /// <summary>Kept as a plain setting.</summary>
    public PlayerData[] Players = [];

    /// <summary>The courts, in the order of the court choice.</summary>
    public CourtData[] Courts = [];

    /// <summary>The floor surfaces, in the order of the floor choice.</summary>
    public FloorData[] Floors = [];

    /// <summary>The cheats; only the length and order matter.</summary>
    public CheatData[] Cheats = [];

    /// <summary>The catalogue of the current scene; a later-created one replaces the earlier.</summary>
    public static GlobalContent? MainGlobalContent
    {
        get => Singleton<GlobalContent>.Current;
        set => Singleton<GlobalContent>.Current = value;
    }

    protected internal override void Awake() => MainGlobalContent = this;

    /// <summary>True when the internet is reachable through a carrier data network or a local network.</summary>
    public static bool CheckInternet() => Application.internetReachable;

    /// <summary>For 0, shows the goal screen effect for 5 seconds; any other value does nothing.</summary>
    public void CreateGUIEffect(int num)
    {
        if (num != 0)
            return;
        Destroy(Instantiate(GoalGUIEffect1!), 5f);
    }
}
