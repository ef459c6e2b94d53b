using Golazo.Engine;
using Golazo.UI;

namespace Golazo.Content;

/// <summary>The "MatchUI" screen template.</summary>
public static class MatchUIScreen
{
    public const string Name = "MatchUI";

    public static readonly Template Template = new(Name, Build);

    private static GameObject Build()
    {
        var root = new GameObject(Name);
        root.AddComponent<Menu>();
        TouchControl.Add(root.transform);
        return root;
    }
}
