using Golazo.Engine;

namespace Golazo.Content;

/// <summary>The "PopUpUI_HalfTime" screen template.</summary>
public static class PopUpUIHalfTimeScreen
{
    public const string Name = "PopUpUI_HalfTime";

    public static readonly Template Template = BareScreen.Of(Name);
}
