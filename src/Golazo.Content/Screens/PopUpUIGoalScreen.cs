using Golazo.Engine;

namespace Golazo.Content;

/// <summary>The "PopUpUI_Goal" screen template: a gold "GOAL!" across the screen.</summary>
public static class PopUpUIGoalScreen
{
    public const string Name = "PopUpUI_Goal";

    public static readonly Template Template = PopUpScreen.Of(Name, "Goal", ScreenArt.Gold, 96);
}
