using Golazo.Engine;

namespace Golazo.Content;

/// <summary>The "PauseMenu" screen template.</summary>
public static class PauseMenuScreen
{
    public const string Name = "PauseMenu";

    public static readonly Template Template = BareScreen.Of(Name);
}
