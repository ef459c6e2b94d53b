namespace Golazo.Data;

/// <summary>What kind of side a team is.</summary>
public enum TeamTypes
{
    Country = 0,
    Club = 1,
}
