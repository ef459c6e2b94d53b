using Golazo.Engine;

namespace Golazo.Content;

/// <summary>The "MatchStartMenu" screen template.</summary>
public static class MatchStartMenuScreen
{
    public const string Name = "MatchStartMenu";

    public static readonly Template Template = BareScreen.Of(Name);
}
