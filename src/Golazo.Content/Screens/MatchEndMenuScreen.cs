using Golazo.Engine;

namespace Golazo.Content;

/// <summary>The "MatchEndMenu" screen template.</summary>
public static class MatchEndMenuScreen
{
    public const string Name = "MatchEndMenu";

    public static readonly Template Template = BareScreen.Of(Name);
}
