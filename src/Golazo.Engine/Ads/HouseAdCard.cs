namespace Golazo.Engine;

/// <summary>A full-screen card on show: what it advertises, how long it has left and who hears its events.</summary>
public sealed class HouseAdCard
{
    internal HouseAdCard(HouseAdKind kind, HouseAdCreative creative, float seconds, AdCallback? receiver)
    {
        Kind = kind;
        Creative = creative;
        SecondsLeft = seconds;
        Length = seconds;
        Receiver = receiver;
    }

    public HouseAdKind Kind { get; }
    public HouseAdCreative Creative { get; }

    /// <summary>Seconds of unscaled time until the card closes itself, or, for a video, until it pays.</summary>
    public float SecondsLeft { get; internal set; }

    public float Length { get; }

    /// <summary>A rewarded video that has paid and shows its thanks for a moment before it closes.</summary>
    public bool Rewarded { get; internal set; }

    internal AdCallback? Receiver { get; }
}
