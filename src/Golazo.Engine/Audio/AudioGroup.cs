namespace Golazo.Engine;

/// <summary>The mixer's channels: each clip plays on one.</summary>
public enum AudioGroup
{
    Effects,
    Crowd,
}
