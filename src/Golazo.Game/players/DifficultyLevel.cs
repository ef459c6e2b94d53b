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
/// <param name="ShotLowest">Least height of a shot's aim.</param>
/// <param name="ShotHighest">Greatest height of a shot's aim.</param>
/// <param name="ShotHalfWidth">Greatest distance of a shot's aim to either side of the goal's centre.</param>
/// <param name="DiveSpeed">A shot faster than this makes the goalkeeper dive.</param>
/// <param name="DiveWidth">Farthest to either side of his goal's centre the goalkeeper dives.</param>
public sealed record DifficultyLevel(
    float ReactionDelay,
    float DecideEvery,
    float RetargetEvery,
    float PressRange,
    float TackleRange,
    float ShotLowest,
    float ShotHighest,
    float ShotHalfWidth,
    float DiveSpeed,
    float DiveWidth)
{
    //                                        reaction decide retarget press tackle shot low/high/wide  dive speed/width
    public static DifficultyLevel Easy { get; } = new(0.3f, 1.8f, 0.25f, 12f, 2f, 0f, 3.5f, 5f, 24f, 3f);
    public static DifficultyLevel Normal { get; } = new(0f, 1f, 0.1f, 20f, 3f, 0f, 3f, 4f, 20f, 6f);
    public static DifficultyLevel Hard { get; } = new(-0.2f, 0.6f, 0.05f, 25f, 3f, 0.3f, 2.2f, 3.2f, 16f, 6f);

    public static DifficultyLevel Of(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Easy => Easy,
        Difficulty.Hard => Hard,
        _ => Normal,
    };
}
