using Golazo.Engine;
using Golazo.UI;

namespace Golazo.Content;

/// <summary>The "MatchStartMenu" screen template.</summary>
public static class MatchStartMenuScreen
{
    public const string Name = "MatchStartMenu";

    public static readonly Template Template = new(Name, Build);

    private static GameObject Build()
    {
        var root = new GameObject(Name);
        root.AddComponent<Menu>();
        return root;
    }
}
