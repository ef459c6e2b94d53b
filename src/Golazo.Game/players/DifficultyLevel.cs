namespace Golazo.Players;

/// <summary>
/// What a <see cref="Difficulty"/> changes in the computer's play, and only that: how quickly it reacts and
/// decides, how eagerly it presses and tackles, where it aims its shots and how far its goalkeeper goes for
/// a shot. Normal holds the jobs' own values.
/// </summary>
/// <param name="ReactionDelay">Seconds added to every wait before a footballer chooses again (a pass on its way, a possession change); a wait never goes below nothing.</param>
/// <param name="DecideEvery">Seconds between a carrier's choices of passing or carrying on.</param>
/// <param name="RetargetEvery">Seconds between a chaser's readings of where the ball is going.</param>
/// <param name="PressRange">A defender this close to the ball, one of his team's two nearest, goes for its owner.</param>
/// <param name="TackleRange">A pressing defender this close to the ball slides in.</param>
/// <param name="ShootFrom">Within this distance of the opponents' goal the carrier shoots: from farther the fixed lift carries the ball over the bar more often.</param>
/// <param name="ShotHalfWidth">Greatest distance of a shot's aim to either side of the goal's centre (a shot's height is its kick's own).</param>
/// <param name="DiveSpeed">A shot faster than this makes the goalkeeper dive.</param>
/// <param name="DiveWidth">Farthest to either side of his goal's centre the goalkeeper dives.</param>
public sealed record DifficultyLevel(
    float ReactionDelay,
    float DecideEvery,
    float RetargetEvery,
    float PressRange,
    float TackleRange,
    float ShootFrom,
    float ShotHalfWidth,
    float DiveSpeed,
    float DiveWidth)
{
    //                                        reaction decide retarget press tackle shoot from/wide  dive speed/width
    public static DifficultyLevel Easy { get; } = new(0.2f, 1.5f, 0.2f, 15f, 2.5f, 21f, 4.6f, 22f, 3f);
    public static DifficultyLevel Normal { get; } = new(0f, 1f, 0.1f, 20f, 3f, 20f, 4f, 20f, 6f);
    public static DifficultyLevel Hard { get; } = new(-0.1f, 0.8f, 0.05f, 22f, 3.3f, 18.5f, 3.2f, 18f, 6f);

    public static DifficultyLevel Of(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Easy => Easy,
        Difficulty.Hard => Hard,
        _ => Normal,
    };
}
