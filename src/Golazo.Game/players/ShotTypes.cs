namespace Golazo.Players;

/// <summary>Kind of kick a footballer prepares.</summary>
public enum ShotTypes
{
    None = 0,
    Pass = 1,
    Cross = 2,
    Shot = 3,
    Header = 4,
    Bargardoon = 5,
}
