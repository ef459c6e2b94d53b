using Golazo.Engine;
using Golazo.UI;

namespace Golazo.Content;

/// <summary>The "PopUpUI_Goal" screen template.</summary>
public static class PopUpUIGoalScreen
{
    public const string Name = "PopUpUI_Goal";

    public static readonly Template Template = new(Name, Build);

    private static GameObject Build()
    {
        var root = new GameObject(Name);
        root.AddComponent<Menu>();
        return root;
    }
}
