namespace Golazo.Players;

/// <summary>Command flags a controller sets for a footballer each frame; the index into <see cref="Player.Commandes"/>.</summary>
public enum PlayerCommandes
{
    None = 0,
    Move = 1,
    Pass = 2,
    Cross = 3,
    Shoot = 4,
    Tackle = 5,
    Sprint = 6,
    Dribble = 7,
}
