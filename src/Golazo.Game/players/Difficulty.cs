namespace Golazo.Players;

/// <summary>How well the computer plays a team. Normal is 0, so a first run and a bad saved value play it.</summary>
public enum Difficulty
{
    Easy = -1,
    Normal = 0,
    Hard = 1,
}
