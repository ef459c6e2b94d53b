// TEMPORARY: stands in for the catalogue and the stadium until they land; deleted before merging.
#pragma warning disable
using System.Numerics;
using Golazo.Data;
using Golazo.Engine;
using Golazo.Match;
using Golazo.Players;

namespace Golazo.Content;

/// <summary>
/// Fills the catalogue arrays and builds a court from code alone, with numbered names in place of
/// loaded data.
/// </summary>
internal static class PendingContent
{
    public static void Catalogue(GlobalContent c)
    {
        // One template, holding the function that builds a ball object, is shared by the seven
        // entries below.
        var ball = new Template("Ball", () => { var b = new GameObject("Ball"); b.AddComponent<Ball>(); return b; });
        c.Balls = Enumerable.Range(0, 7).Select(i => new BallData { Name = "Ball" + i, ObjPrefab = ball }).ToArray();
        c.Teams = Enumerable.Range(0, 32).Select(i => new TeamData { Name = "T" + i }).ToArray();
        c.VeloranCupTeams = Enumerable.Range(0, 24).Select(i => new TeamData { Name = "V" + i }).ToArray();
        // Names count from 0 but scenes from 1, so C0 goes with Court1 and C2 with Court3.
        c.Courts = Enumerable.Range(0, 3).Select(i => new CourtData { Name = "C" + i, SceneName = "Court" + (i + 1) }).ToArray();
        c.Floors = Enumerable.Range(0, 3).Select(i => new FloorData()).ToArray();
        c.Cheats = Enumerable.Range(0, 2).Select(i => new CheatData()).ToArray();
    }

    /// <summary>
    /// Returns nothing: the court is linked to its goals through its own fields, while the player
    /// creator gets templates for players and referees.
    /// </summary>
    public static void Court()
    {
        var court = new GameObject("Court").AddComponent<Court>();
        court.FieldSize = new Vector3(30, 0, 20);
        court.GoalTrigger1 = new GameObject("Goal1").AddComponent<Goal>();
        // The goals mirror each other at x = -31 and 31, one unit past the 30 in FieldSize, so a
        // change to that length has to move both.
        court.GoalTrigger1.bound = new Bounds(new Vector3(-31, 1, 0), new Vector3(2, 2, 7));
        court.GoalTrigger2 = new GameObject("Goal2").AddComponent<Goal>();
        court.GoalTrigger2.bound = new Bounds(new Vector3(31, 1, 0), new Vector3(2, 2, 7));
        var creator = new GameObject("PlayerCreator").AddComponent<PlayerCreator>();
        creator.PlayerPrefab1 = new Template("Player", () => { var p = new GameObject("Player"); p.AddComponent<Player>(); return p; });
        creator.ReferyPrefab1 = new Template("Refery", () => { var p = new GameObject("Refery"); p.AddComponent<Refery>(); return p; });
    }
}
