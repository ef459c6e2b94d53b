namespace Golazo.Engine;

/// <summary>What an advertisement reports to its callback.</summary>
public enum AdEvent
{
    Opened,
    Closed,
    Error,

    /// <summary>A rewarded video was watched far enough to earn its reward.</summary>
    Reward,
}
