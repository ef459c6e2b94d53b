using System.Globalization;
using Golazo.Engine;

namespace Golazo.UI;

/// <summary>
/// A screen: the component on the root object of a screen template. It gives screen code its images and
/// immediate-mode buttons by the names of their objects, and leaves with <see cref="Close"/>.
/// Screen classes derive from it; one may replace the creation step by overriding <see cref="Awake"/>.
/// </summary>
public class Menu : Behaviour
{
    private const int GuiDepth = 15;

    /// <summary>The sound of a screen's button being clicked.</summary>
    public const string ClickSound = "Button1";

    /// <summary>The screen's retained-interface images.</summary>
    public Image[] Images = [];
    /// <summary>Images by the names of their objects.</summary>
    public Dictionary<string, Image> ImagesList = new(StringComparer.Ordinal);
    /// <summary>The screen's immediate-mode buttons.</summary>
    public ButtonOld[] Buttons = [];
    /// <summary>Buttons by the names of their objects.</summary>
    public Dictionary<string, ButtonOld> ButtonsList = new(StringComparer.Ordinal);
    /// <summary>Kept as a plain setting.</summary>
    public Button[] UIButtons = [];
    /// <summary>Kept as a plain setting.</summary>
    public Dictionary<string, Button> UIButtonsList = new(StringComparer.Ordinal);
    /// <summary>Kept as a plain setting.</summary>
    public Menu? ParentMenu;
    /// <summary>Lets <see cref="ArrangeButtons"/> collect buttons and images from the screen's children.</summary>
    public bool AutoFindButtons;
    private int Counter = 1;

    /// <summary>The base screen builds its image table on creation.</summary>
    protected internal override void Awake() => UpdateImageList();

    protected internal override void OnGUI() => GUI.depth = GuiDepth;

    /// <summary>
    /// What Escape or a pad's B does while this screen is on top: one of its own buttons' actions, or null where
    /// the key means nothing (the default). Asked only on a frame the key went down (<see cref="EscapeKey"/>).
    /// </summary>
    protected internal virtual Action? EscapeAction => null;

    /// <summary>Activates the screen and resets its buttons.</summary>
    public virtual void Show()
    {
        gameObject.SetActive(true);
        ResetAllButtons();
    }

    /// <summary>Hides the screen without closing it.</summary>
    public virtual void Disable() => gameObject.SetActive(false);

    /// <summary>Leaves the screen: forgets it as open and destroys it, with everything under it, at the end of the frame.</summary>
    public void Close()
    {
        MenuControl.GeneralMenuControl?.OpenMenuList.Remove(gameObject.name);
        Destroy(gameObject);
    }

    /// <summary>Opens a page over whatever screen is up, with a button's click.</summary>
    protected static void OpenWithClick(string menuName)
    {
        Services.SoundGallery.PlaySound(ClickSound);
        MenuControl.GeneralMenuControl?.ShowMenu(menuName);
    }

    /// <summary>Goes on to the screen registered under the name: opens it and closes this one.</summary>
    protected void SwitchTo(string menuName)
    {
        MenuControl.GeneralMenuControl!.ShowMenu(menuName);
        Close();
    }

    /// <summary>Leaves the page with a button's click.</summary>
    protected void CloseWithClick()
    {
        Services.SoundGallery.PlaySound(ClickSound);
        Close();
    }

    public void ResetAllButtons()
    {
        foreach (var button in Buttons)
        {
            if (button)
                button.Reset();
        }
    }

    /// <summary>Rebuilds <see cref="ImagesList"/>; a repeated name gets a number (Star, Star1, Star2), on its object too.</summary>
    public virtual void UpdateImageList()
    {
        Counter = 1;
        ImagesList = new Dictionary<string, Image>(StringComparer.Ordinal);
        foreach (var image in Images)
            ImagesList.Add(UniqueName(image.gameObject, ImagesList), image);
    }

    /// <summary>Rebuilds <see cref="ButtonsList"/> like the image table and makes this screen each button's owner.</summary>
    public virtual void UpdateButtonList()
    {
        Counter = 1;
        ButtonsList = new Dictionary<string, ButtonOld>(StringComparer.Ordinal);
        foreach (var button in Buttons)
        {
            ButtonsList.Add(UniqueName(button.gameObject, ButtonsList), button);
            button.MotherMenu = this;
        }
    }

    /// <summary>
    /// Collects the buttons and images among the screen's children (inactive ones too) when
    /// <see cref="AutoFindButtons"/> is set, and rebuilds both tables; otherwise empties them.
    /// </summary>
    public virtual void ArrangeButtons()
    {
        if (AutoFindButtons)
        {
            Buttons = [.. GetComponentsInChildren<ButtonOld>(includeInactive: true)];
            UpdateButtonList();
            Images = [.. GetComponentsInChildren<Image>(includeInactive: true)];
            UpdateImageList();
        }
        else
        {
            Buttons = [];
            Images = [];
            ButtonsList = new Dictionary<string, ButtonOld>(StringComparer.Ordinal);
            ImagesList = new Dictionary<string, Image>(StringComparer.Ordinal);
        }
    }

    /// <summary>
    /// Makes <paramref name="num"/> buttons from the template, named <paramref name="BtnName"/>0, 1, …, in rows of
    /// five from (0.22, 0.4), 0.14 apart, each row one button height plus 0.02 below the last.
    /// </summary>
    public void CreateButtons(int num, string BtnName, Template buttonTemplate)
    {
        var column = 0;
        var rowY = 0.4f;
        for (var k = 0; k < num; k++)
        {
            var button = Instantiate(buttonTemplate).GetComponent<ButtonOld>()
                ?? throw new InvalidOperationException($"button template '{buttonTemplate.name}' has no ButtonOld");
            button.transform.position = new System.Numerics.Vector3(0.22f + 0.14f * column, rowY, 0f);
            column++;
            if (column > 4)
            {
                column = 0;
                rowY += button.transform.localScale.Y + 0.02f;
            }
            var name = BtnName + k.ToString(CultureInfo.InvariantCulture);
            button.gameObject.name = name;
            ButtonsList.Add(name, button);
            button.transform.SetParent(transform);
        }
    }

    private string UniqueName<T>(GameObject obj, Dictionary<string, T> table)
    {
        if (table.ContainsKey(obj.name))
        {
            obj.name += Counter.ToString(CultureInfo.InvariantCulture);
            Counter++;
        }
        return obj.name;
    }
}
