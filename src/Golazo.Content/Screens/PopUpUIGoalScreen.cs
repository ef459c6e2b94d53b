using Golazo.Engine;

namespace Golazo.Content;

/// <summary>The "PopUpUI_Goal" screen template.</summary>
public static class PopUpUIGoalScreen
{
    public const string Name = "PopUpUI_Goal";

    public static readonly Template Template = BareScreen.Of(Name);
}
