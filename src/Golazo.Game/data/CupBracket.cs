using System.Globalization;
using Golazo.Engine;
using Random = Golazo.Engine.Random;

namespace Golazo.Data;

/// <summary>
/// The draws and look-ups of a cup tournament: group opponents, the last-16 bracket and the other ties of
/// each knock-out round, decided on the engine's shared random generator at the moment the player's team moves on.
/// </summary>
public static class CupBracket
{
    public const int GroupSize = 4;
    public const int FirstKnockOutLevel = 3;
    public const int FinalLevel = 6;
    /// <summary>The level after a won final.</summary>
    public const int WonLevel = 7;
    public const int WorldCupGroups = 8;
    public const int ContinentalCupGroups = 6;
    /// <summary>An opponent the look-ups could not find.</summary>
    public const int NoTeam = -1;

    /// <summary>
    /// The group opponent at this group level (0, 1 or 2): the other members of the group in id order,
    /// or <see cref="NoTeam"/> when the player's team is not in the group.
    /// </summary>
    public static int GroupOpponent(int playerId, int group, int level)
    {
        var first = GroupSize * (group - 1);
        if (playerId < first || playerId >= first + GroupSize || level < 0 || level >= GroupSize - 1)
            return NoTeam;
        var others = 0;
        for (var id = first; id < first + GroupSize; id++)
        {
            if (id == playerId)
                continue;
            if (others == level)
                return id;
            others++;
        }
        return NoTeam;
    }

    /// <summary>The player's opponent in a bracket list, where entries 2k and 2k + 1 meet; <see cref="NoTeam"/> when absent.</summary>
    public static int TieOpponent(int[] list, int playerId)
    {
        var k = Array.IndexOf(list, playerId);
        if (k < 0)
            return NoTeam;
        return list[k % 2 == 0 ? k + 1 : k - 1];
    }

    /// <summary>The next round: the player's team wins its own tie, every other tie is a coin toss.</summary>
    public static int[] PlayTies(int[] list, int playerId)
    {
        var next = new int[list.Length / 2];
        for (var k = 0; k < next.Length; k++)
        {
            var (home, away) = (list[2 * k], list[2 * k + 1]);
            if (home == playerId || away == playerId)
                next[k] = playerId;
            else
                next[k] = Random.Range(0, 2) == 1 ? away : home;
        }
        return next;
    }

    /// <summary>The world cup's last 16: A1, B2, A3, B4, A5, B6, A7, B8, B1, A2, B3, A4, B5, A6, B7, A8.</summary>
    public static void DrawWorldLastSixteen(int[] first, int playerId)
    {
        Span<int> a = stackalloc int[WorldCupGroups];
        Span<int> b = stackalloc int[WorldCupGroups];
        for (var g = 0; g < WorldCupGroups; g++)
        {
            a[g] = DrawWinner(g, playerId);
            b[g] = DrawOther(g, a[g], a[g]);
        }
        for (var g = 0; g < WorldCupGroups; g++)
        {
            first[g] = g % 2 == 0 ? a[g] : b[g];
            first[g + WorldCupGroups] = g % 2 == 0 ? b[g] : a[g];
        }
        LogBracket(first);
    }

    /// <summary>
    /// The continental cup's last 16 from six groups and the four best third-placed teams:
    /// A1, B2, A3, B4, A5, B6, T1, T4, B1, A2, B3, A4, B5, A6, T2, T3. T5 and T6 are drawn and dropped.
    /// </summary>
    public static void DrawContinentalLastSixteen(int[] first, int playerId)
    {
        Span<int> a = stackalloc int[ContinentalCupGroups];
        Span<int> b = stackalloc int[ContinentalCupGroups];
        Span<int> t = stackalloc int[ContinentalCupGroups];
        for (var g = 0; g < ContinentalCupGroups; g++)
        {
            a[g] = DrawWinner(g, playerId);
            b[g] = DrawOther(g, a[g], a[g]);
            t[g] = DrawOther(g, a[g], b[g]);
        }
        for (var g = 0; g < ContinentalCupGroups; g++)
        {
            first[g] = g % 2 == 0 ? a[g] : b[g];
            first[g + 8] = g % 2 == 0 ? b[g] : a[g];
        }
        (first[6], first[7], first[14], first[15]) = (t[0], t[3], t[1], t[2]);
        LogBracket(first);
    }

    // Group g (from 0) is won by the player's team when it plays there, otherwise by a drawn member.
    private static int DrawWinner(int g, int playerId)
    {
        var firstId = GroupSize * g;
        if (playerId >= firstId && playerId < firstId + GroupSize)
            return playerId;
        return Random.Range(firstId, firstId + GroupSize);
    }

    // A member of group g drawn again until it is neither of the two already through.
    private static int DrawOther(int g, int taken1, int taken2)
    {
        var firstId = GroupSize * g;
        int id;
        do
            id = Random.Range(firstId, firstId + GroupSize);
        while (id == taken1 || id == taken2);
        return id;
    }

    private static void LogBracket(int[] first)
    {
        foreach (var id in first)
            Debug.Log("Cup Team : " + id.ToString(CultureInfo.InvariantCulture));
    }
}
