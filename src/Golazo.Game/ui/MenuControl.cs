using System.Numerics;
using Golazo.Engine;

namespace Golazo.UI;

/// <summary>
/// Keeps a scene's screen templates by name and opens a screen by making a fresh copy of its template.
/// Screens are not stacked: a handler opens the next screen by name and closes its own.
/// </summary>
public class MenuControl : Behaviour
{
    /// <summary>The screen templates of this scene; each is opened under its template's name.</summary>
    public Template[] Menus = [];
    /// <summary>Templates by name.</summary>
    public Dictionary<string, Template> MenuList = new(StringComparer.Ordinal);
    /// <summary>Open screens by name, as far as anyone registers them; <see cref="Menu.Close"/> removes its own.</summary>
    public Dictionary<string, Menu> OpenMenuList = new(StringComparer.Ordinal);
    /// <summary>Lets the authoring-time refresh collect the templates by tag.</summary>
    public bool AutoFindMenus;
    /// <summary>Kept as a plain setting.</summary>
    public string NextMenu = "MainMenu";
    /// <summary>Kept as a plain setting.</summary>
    public Stack<Menu> MenuStack = new();

    private readonly Dictionary<string, Menu> kept = new(StringComparer.Ordinal);

    /// <summary>The menu control of the current scene; the latest created replaces the earlier one.</summary>
    public static MenuControl? GeneralMenuControl
    {
        get => Current.control;
        set => Current.control = value;
    }

    /// <summary>The camera that renders the interface: the one on the menu control's parent object.</summary>
    public static Camera? EventCamera
    {
        get => Current.eventCamera;
        set => Current.eventCamera = value;
    }

    private static Singletons Current => Runtime.Current.Service<Singletons>();

    /// <summary>Registers the templates; a second template of one name is a set-up fault.</summary>
    protected internal override void Awake()
    {
        GeneralMenuControl = this;
        MenuList = new Dictionary<string, Template>(StringComparer.Ordinal);
        OpenMenuList = new Dictionary<string, Menu>(StringComparer.Ordinal);
        foreach (var template in Menus)
        {
            if (!MenuList.TryAdd(template.name, template))
                throw new InvalidOperationException($"two screen templates are named '{template.name}'");
        }
        EventCamera = transform.parent?.gameObject.GetComponent<Camera>();
    }

    // Screens are opened after their menu control, so it answers Escape before any screen's own update reads keys.
    protected internal override void Update() => EscapeKey.AnswerTop(transform);

    /// <summary>Opens a new copy of the screen registered under the name, as a child of this object, and returns it.</summary>
    public Menu ShowMenu(string menuName)
    {
        if (!MenuList.TryGetValue(menuName, out var template))
            throw new KeyNotFoundException($"no screen is registered under the name '{menuName}'");
        var screen = Instantiate(template, transform);
        screen.name = menuName;
        screen.transform.localScale = Vector3.One;
        screen.transform.localPosition = Vector3.Zero;
        return screen.GetComponent<Menu>()
            ?? throw new InvalidOperationException($"screen template '{menuName}' has no Menu on its root object");
    }

    /// <summary>
    /// Opens the screen registered under the name again from its last showing when it hides itself rather than
    /// closing (the match pop-ups), so a match makes it once; the first time, or once it was destroyed, a new copy.
    /// </summary>
    public Menu ShowAgain(string menuName)
    {
        if (kept.TryGetValue(menuName, out var screen) && screen)
        {
            screen.Show();
            return screen;
        }
        screen = ShowMenu(menuName);
        kept[menuName] = screen;
        return screen;
    }

    /// <summary>Makes the screen for <see cref="ShowAgain"/> now, hidden, so that its first showing makes nothing.</summary>
    public void Prepare(string menuName)
    {
        if (kept.TryGetValue(menuName, out var screen) && screen)
            return;
        screen = ShowMenu(menuName);
        screen.Disable();
        kept[menuName] = screen;
    }

    /// <summary>Closes the open screen registered under the name, if there is one.</summary>
    public void CloseMenu(string menuName)
    {
        if (OpenMenuList.Remove(menuName, out var screen))
            Destroy(screen.gameObject);
    }

    /// <summary>Rebuilds <see cref="MenuList"/> from <see cref="Menus"/>; the first of equal names wins.</summary>
    public virtual void UpdateMenuList()
    {
        MenuList = new Dictionary<string, Template>(StringComparer.Ordinal);
        foreach (var template in Menus)
            MenuList.TryAdd(template.name, template);
    }

    private sealed class Singletons
    {
        public MenuControl? control;
        public Camera? eventCamera;
    }
}
