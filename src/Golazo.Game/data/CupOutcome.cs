namespace Golazo.Data;

/// <summary>What a finished match means for the player's cup tournament.</summary>
public enum CupOutcome
{
    /// <summary>Not a cup match, or no tournament stage it could belong to.</summary>
    None,
    /// <summary>The player's team goes on to its next cup match.</summary>
    Continues,
    Eliminated,
    /// <summary>The final was won.</summary>
    Won,
}
