using Golazo.Engine;
using Golazo.UI;

namespace Golazo.Content;

/// <summary>A screen that is only its menu: a root named after the screen, carrying a <see cref="Menu"/>.</summary>
internal static class BareScreen
{
    public static Template Of(string name) => new(name, () =>
    {
        var root = new GameObject(name);
        root.AddComponent<Menu>();
        return root;
    });
}
