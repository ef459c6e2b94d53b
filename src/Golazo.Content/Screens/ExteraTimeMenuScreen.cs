using Golazo.Engine;

namespace Golazo.Content;

/// <summary>The "ExteraTimeMenu" screen template.</summary>
public static class ExteraTimeMenuScreen
{
    public const string Name = "ExteraTimeMenu";

    public static readonly Template Template = BareScreen.Of(Name);
}
