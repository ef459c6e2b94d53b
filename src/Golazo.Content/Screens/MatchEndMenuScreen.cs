using Golazo.Engine;
using Golazo.UI;

namespace Golazo.Content;

/// <summary>The "MatchEndMenu" screen template.</summary>
public static class MatchEndMenuScreen
{
    public const string Name = "MatchEndMenu";

    public static readonly Template Template = new(Name, Build);

    private static GameObject Build()
    {
        var root = new GameObject(Name);
        root.AddComponent<Menu>();
        return root;
    }
}
