using Golazo.Data;
using Golazo.Engine;

namespace Golazo.Content;

/// <summary>Puts the game's catalogue into a scene as its <see cref="GlobalContent"/>.</summary>
public static class GlobalContentBuilder
{
    /// <summary>Adds an object "GlobalContent" holding the catalogue and the effect templates.</summary>
    public static GlobalContent Add(Transform? parent = null) => Add(CatalogueLoader.Main, parent);

    public static GlobalContent Add(CatalogueSet set, Transform? parent = null)
    {
        var content = new GameObject("GlobalContent", parent).AddComponent<GlobalContent>();
        content.DustParticlePrefab1 = EffectTemplates.Dust;
        content.SlideDustParticlePrefab1 = EffectTemplates.SlideDust;
        content.PlayerIndPrefab = EffectTemplates.PlayerInd;
        content.PlayerIndStarPrefab = EffectTemplates.PlayerIndStar;
        content.PlayerIndArrowPrefab = EffectTemplates.PlayerIndArrow;
        content.GoalGUIEffect1 = EffectTemplates.GoalGUIEffect;
        content.BallKickParticle = EffectTemplates.BallKick;
        content.BallHitParticle = EffectTemplates.BallHit;
        content.BallGoalParticle = EffectTemplates.BallGoal;
        content.SprintParticle = EffectTemplates.Sprint;
        // Each scene gets its own arrays of the shared, read-only records, so that no scene can change the
        // catalogue every other scene (and every test) reads.
        content.Balls = [.. set.Balls];
        content.Teams = [.. set.Teams];
        content.VeloranCupTeams = [.. set.VeloranCupTeams];
        content.Players = [.. set.Players];
        content.Courts = [.. set.Courts];
        content.Floors = [.. set.Floors];
        content.Cheats = [.. set.Cheats];
        return content;
    }
}
