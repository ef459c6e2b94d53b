/*
 * Gathers broken rules as text instead of throwing, so one pass can report many faults together.
 * Problems creates the list, and the private helpers append to it: the team checks run on both cup
 * lists, the count checks on the other lists, and then each ball and court is examined.
 * CatalogueLoader.Parse adds its own findings to the returned list and refuses the catalogue when
 * the list is not empty.
 */
using Golazo.Data;
using Golazo.Match;

namespace Golazo.Content;

/// <summary>The rules the game relies on when it indexes the catalogue without checks.</summary>
public static class CatalogueCheck
{
    public const int WorldCupTeams = 32;
    public const int ContinentalCupTeams = 24;
    public const int MinPlayers = TeamControl.TeamSize;
    public const int MinKitColors = 2;
    public const int MinBalls = 6;
    public const int MinFloors = 3;
    public const int MinCourts = 2;
    public const int MaxCourts = StorageData.MaxCourts;
    public const int MinCheats = 2;
    public const int MaxLineUpSlots = StorageData.LineUpSlots;

    /// <summary>Every broken rule, each naming the record that breaks it; empty when the catalogue is sound.</summary>
    public static List<string> Problems(CatalogueSet set)
    {
        var problems = new List<string>();
        CheckTeams(problems, nameof(set.Teams), set.Teams, WorldCupTeams);
        CheckTeams(problems, nameof(set.VeloranCupTeams), set.VeloranCupTeams, ContinentalCupTeams);
        // Passing int.MaxValue leaves a list without an upper limit; of the lists checked here,
        // only the courts have one.
        CheckCount(problems, nameof(set.Balls), set.Balls.Length, MinBalls, int.MaxValue);
        CheckCount(problems, nameof(set.Floors), set.Floors.Length, MinFloors, int.MaxValue);
        CheckCount(problems, nameof(set.Courts), set.Courts.Length, MinCourts, MaxCourts);
        CheckCount(problems, nameof(set.Cheats), set.Cheats.Length, MinCheats, int.MaxValue);
        for (var i = 0; i < set.Balls.Length; i++)
        {
            if (set.Balls[i].ObjPrefab is null)
                problems.Add($"Balls[{i}] \"{set.Balls[i].Name}\" has no ball template");
        }
        for (var i = 0; i < set.Courts.Length; i++)
        {
            var court = set.Courts[i];
            // FindIndex stops at the first court with this scene, at the latest the court itself,
            // so a smaller index means a duplicate. With scenes A, B, A, the court at 2 finds 0
            // and is reported, while the court at 0 is not.
            if (string.IsNullOrEmpty(court.SceneName))
                problems.Add($"Courts[{i}] \"{court.Name}\" has no scene name");
            else if (Array.FindIndex(set.Courts, c => c.SceneName == court.SceneName) < i)
                problems.Add($"Courts[{i}] \"{court.Name}\" plays in the scene \"{court.SceneName}\" of an earlier court");
            if (court.PlayerNumber is < 1 or > MaxLineUpSlots)
                problems.Add($"Courts[{i}] \"{court.Name}\" offers {court.PlayerNumber} line-up slots; 1 to {MaxLineUpSlots} are allowed");
        }
        return problems;
    }

    private static void CheckCount(List<string> problems, string list, int count, int min, int max)
    {
        if (count < min)
            problems.Add($"{list} holds {count} entries; at least {min} are needed");
        else if (count > max)
            problems.Add($"{list} holds {count} entries; at most {max} are allowed");
    }

    private static void CheckTeams(List<string> problems, string list, TeamData[] teams, int cupTeams)
    {
        CheckCount(problems, list, teams.Length, cupTeams, int.MaxValue);
        for (var i = 0; i < teams.Length; i++)
        {
            var team = teams[i];
            var label = $"{list}[{i}] \"{team.Name}\"";
            // Each run of four teams forms a group, numbered from 1 by integer division: places 0
            // to 3 give group 1, and 28 to 31 give group 8. Teams beyond the cup's places may
            // carry any group number.
            if (i < cupTeams && team.GroupNum != i / 4 + 1)
                problems.Add($"{label} is in group {team.GroupNum}; its place in the list makes it group {i / 4 + 1}");
            // A null list counts as zero, so it is reported as too short instead of stopping the
            // check.
            if ((team.Players?.Length ?? 0) < MinPlayers)
                problems.Add($"{label} has {team.Players?.Length ?? 0} footballers; at least {MinPlayers} are needed");
            if ((team.KitColors?.Length ?? 0) < MinKitColors)
                problems.Add($"{label} has {team.KitColors?.Length ?? 0} kit colours; at least {MinKitColors} are needed");
            if (string.IsNullOrEmpty(team.Name) || string.IsNullOrEmpty(team.FarsiName))
                problems.Add($"{label} needs both an English and a Persian name");
        }
    }
}
