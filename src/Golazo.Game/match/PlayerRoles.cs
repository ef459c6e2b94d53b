/*
 * Roles decide a footballer's defending and attacking home positions.
 */
namespace Golazo.Match;

public enum PlayerRoles
{
    /// <summary>
    /// Must stay 0: FillFormation only clears slot 0, making it goalkeeper.
    /// </summary>
    GoalKeeper = 0,
    Attacker = 1,
    Defender = 2,
    Center = 3,
}
