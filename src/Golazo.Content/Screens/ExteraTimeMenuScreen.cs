using Golazo.Engine;
using Golazo.UI;

namespace Golazo.Content;

/// <summary>The "ExteraTimeMenu" screen template.</summary>
public static class ExteraTimeMenuScreen
{
    public const string Name = "ExteraTimeMenu";

    public static readonly Template Template = new(Name, Build);

    private static GameObject Build()
    {
        var root = new GameObject(Name);
        root.AddComponent<Menu>();
        return root;
    }
}
