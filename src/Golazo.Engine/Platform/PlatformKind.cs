namespace Golazo.Engine;

/// <summary>The platform the game believes it runs on.</summary>
public enum PlatformKind
{
    Desktop,
    Touch,
}
