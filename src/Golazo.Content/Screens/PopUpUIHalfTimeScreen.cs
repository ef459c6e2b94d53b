using Golazo.Engine;

namespace Golazo.Content;

/// <summary>The "PopUpUI_HalfTime" screen template: "Half Time" across the screen.</summary>
public static class PopUpUIHalfTimeScreen
{
    public const string Name = "PopUpUI_HalfTime";

    public static readonly Template Template = PopUpScreen.Of(Name, "HalfTime", Color.white, 72);
}
