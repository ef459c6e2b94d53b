namespace Golazo.Match;

/// <summary>Who steers a team or a footballer.</summary>
public enum ControlTypes
{
    None = 0,
    AI = 1,
    Player = 2,
}
