using Golazo.Engine;
using Golazo.UI;

namespace Golazo.Content;

/// <summary>The "PauseMenu" screen template.</summary>
public static class PauseMenuScreen
{
    public const string Name = "PauseMenu";

    public static readonly Template Template = new(Name, Build);

    private static GameObject Build()
    {
        var root = new GameObject(Name);
        root.AddComponent<Menu>();
        return root;
    }
}
