namespace Golazo.Match;

/// <summary>The four line-ups: per slot a role and a normalised position (x from own goal -1 to the opponent's +1, y across).</summary>
internal static class Formations
{
    internal readonly record struct Slot(PlayerRoles Role, float X, float Y);

    public const int Count = 4;

    private const PlayerRoles K = PlayerRoles.GoalKeeper;
    private const PlayerRoles D = PlayerRoles.Defender;
    private const PlayerRoles C = PlayerRoles.Center;
    private const PlayerRoles A = PlayerRoles.Attacker;

    public static readonly Slot[][] Slots =
    [
        // four defenders, three centres, three attackers
        [new(K, -0.8f, 0f), new(D, -0.5f, -0.6f), new(D, -0.5f, -0.2f), new(D, -0.5f, 0.2f), new(D, -0.5f, 0.6f),
         new(C, 0f, -0.4f), new(C, 0f, 0f), new(C, 0f, 0.4f), new(A, 0.5f, -0.4f), new(A, 0.5f, 0f), new(A, 0.5f, 0.4f)],
        // three, four, three
        [new(K, -0.8f, 0f), new(D, -0.5f, -0.4f), new(D, -0.5f, 0f), new(D, -0.5f, 0.4f), new(C, 0f, -0.6f),
         new(C, 0f, -0.2f), new(C, 0f, 0.2f), new(C, 0f, 0.6f), new(A, 0.5f, -0.4f), new(A, 0.5f, 0f), new(A, 0.5f, 0.4f)],
        // four, four, two
        [new(K, -0.8f, 0f), new(D, -0.5f, -0.6f), new(D, -0.5f, -0.2f), new(D, -0.5f, 0.2f), new(D, -0.5f, 0.6f),
         new(C, 0f, -0.6f), new(C, 0f, -0.2f), new(C, 0f, 0.2f), new(C, 0f, 0.6f), new(A, 0.5f, -0.2f), new(A, 0.5f, 0.2f)],
        // four, two, four
        [new(K, -0.8f, 0f), new(D, -0.5f, -0.6f), new(D, -0.5f, -0.2f), new(D, -0.5f, 0.2f), new(D, -0.5f, 0.6f),
         new(C, 0f, -0.4f), new(C, 0f, 0.4f), new(A, 0.5f, -0.6f), new(A, 0.5f, -0.2f), new(A, 0.5f, 0.2f), new(A, 0.5f, 0.6f)],
    ];
}
