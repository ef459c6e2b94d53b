using Golazo.Engine;

namespace Golazo.Content;

/// <summary>The effect templates the catalogue publishes: dust, kick, goal, sprint, indicators, goal screen.</summary>
public static class EffectTemplates
{
    public static readonly Template Dust = Effect("DustParticle1");
    public static readonly Template SlideDust = Effect("SlideDustParticle1");
    public static readonly Template PlayerInd = Effect("PlayerInd");
    public static readonly Template PlayerIndStar = Effect("PlayerIndStar");
    public static readonly Template PlayerIndArrow = Effect("PlayerIndArrow");
    public static readonly Template GoalGUIEffect = Effect("GoalGUIEffect1");
    public static readonly Template BallKick = Effect("BallKickParticle");
    public static readonly Template BallHit = Effect("BallHitParticle");
    public static readonly Template BallGoal = Effect("BallGoalParticle");
    public static readonly Template Sprint = Effect("SprintParticle");

    private static Template Effect(string name) => ContentTemplates.Register(new Template(name, () => new GameObject(name)));
}
