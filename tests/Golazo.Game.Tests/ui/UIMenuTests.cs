/*
 * Checks how MenuControl opens and closes screens made from templates, and how a Menu names, lays
 * out and resets its buttons and images. BuildControl sets up a control under a camera with the
 * templates a test needs; ShowMenu then makes a copy by template name. UITestHost.Start runs the
 * build and the components' set-up, so the tables can be checked before any frame. Closing takes
 * effect at the end of a frame, so tests run one before checking that a screen is gone. Faults in
 * set-up or in a handler are looked for in the host's log.
 */
using System.Numerics;
using Golazo.Engine;
using Golazo.UI;

namespace Golazo.Game.Tests;

public sealed class UIMenuTests
{
    /// <summary>
    /// The root's name differs from the template's on purpose, so a copy called Sample shows that
    /// ShowMenu renamed it.
    /// </summary>
    private static readonly Template Sample = new("Sample", () =>
    {
        var root = new GameObject("SampleTemplateRoot");
        root.AddComponent<Menu>();
        return root;
    });

    private static readonly Template SmallButton = new("SmallButton", () =>
    {
        var obj = new GameObject("SmallButton");
        obj.transform.localScale = new Vector3(0.1f, 0.1f, 1f);
        obj.AddComponent<ButtonOld>();
        return obj;
    });

    private static MenuControl BuildControl(params Template[] menus)
    {
        var camera = new GameObject("InterfaceCamera").AddComponent<Camera>();
        // The control is a child of the camera, which is the one the first test expects to find as
        // EventCamera.
        var control = new GameObject("MenuControl", camera.transform).AddComponent<MenuControl>();
        control.Menus = menus;
        return control;
    }

    /// <summary>
    /// Asks for a missing screen in each Update. The frame is counted before the call and the flag
    /// is set after it, so together they show that Update started each time but never got past
    /// ShowMenu.
    /// </summary>
    private sealed class OpensUnknownScreen : Behaviour
    {
        public int frames;
        public bool passedTheLookup;

        protected internal override void Update()
        {
            frames++;
            MenuControl.GeneralMenuControl!.ShowMenu("NoSuchMenu");
            passedTheLookup = true;
        }
    }

    [Fact]
    public void Opening_a_name_twice_gives_two_copies_under_the_control_named_after_the_template()
    {
        MenuControl? control = null;
        using var host = UITestHost.Start(() => control = BuildControl(Sample));
        Assert.Same(control, MenuControl.GeneralMenuControl);
        Assert.Equal("InterfaceCamera", MenuControl.EventCamera?.name);

        var first = control!.ShowMenu("Sample");
        var second = control.ShowMenu("Sample");
        Assert.NotSame(first, second);
        Assert.All(new[] { first, second }, m =>
        {
            Assert.Equal("Sample", m.name);
            Assert.Same(control.transform, m.transform.parent);
        });

        // Destroying is put off: the object still tests as true right after Close and as false
        // once a frame has ended. The second copy must not be touched.
        first.Close();
        Assert.True(first.gameObject);                     // gone at the end of the frame
        host.RunFrame();
        Assert.False(first.gameObject);
        Assert.True(second.gameObject);
        control.CloseMenu("Sample");                       // not registered as open: nothing happens
        host.RunFrame();
        Assert.True(second.gameObject);
    }

    [Fact]
    public void An_unknown_screen_name_stops_only_the_calling_handler_and_later_frames_run()
    {
        OpensUnknownScreen? handler = null;
        using var host = UITestHost.Start(() =>
        {
            BuildControl(Sample);
            handler = new GameObject("Handler").AddComponent<OpensUnknownScreen>();
        });
        host.RunFrames(3);
        Assert.Equal(3, handler!.frames);
        Assert.False(handler.passedTheLookup);
        // The lookup fails in all three frames, but the log holds a single line for it.
        Assert.Single(host.Log, line => line.Contains("NoSuchMenu", StringComparison.Ordinal));
    }

    [Fact]
    public void Two_templates_of_one_name_are_a_set_up_fault()
    {
        // The clash is reported in the log, and Start still returns a host.
        using var host = UITestHost.Start(() => BuildControl(Sample, new Template("Sample", () => new GameObject())));
        Assert.Contains(host.Log, line => line.Contains("two screen templates are named 'Sample'", StringComparison.Ordinal));
    }

    /// <summary>
    /// The first object keeps its name and later ones get a number counted per name, so the third
    /// Flag becomes Flag2 even with Star in between. The scene objects are renamed to match their
    /// keys.
    /// </summary>
    [Fact]
    public void Repeated_object_names_are_numbered_in_the_tables_and_in_the_scene()
    {
        Menu? menu = null;
        Image[] images = [];
        ButtonOld[] buttons = [];
        using var host = UITestHost.Start(() =>
        {
            var root = new GameObject("Screen");
            images = new[] { "Flag", "Flag", "Star", "Flag" }.Select(n => new GameObject(n, root.transform).AddComponent<Image>()).ToArray();
            buttons = new[] { "Btn", "Btn" }.Select(n => new GameObject(n, root.transform).AddComponent<ButtonOld>()).ToArray();
            menu = root.AddComponent<Menu>();
            menu.Images = images;
            menu.Buttons = buttons;
        });
        Assert.Equal(["Flag", "Flag1", "Star", "Flag2"], menu!.ImagesList.Keys);
        Assert.Equal(["Flag", "Flag1", "Star", "Flag2"], images.Select(i => i.name));
        Assert.Same(images[1], menu.ImagesList["Flag1"]);
        Assert.Empty(menu.ButtonsList);                    // the base screen builds only its image table on creation

        // This call fills the button table under the same numbering rule and makes the menu each
        // button's MotherMenu.
        menu.UpdateButtonList();
        Assert.Equal(["Btn", "Btn1"], menu.ButtonsList.Keys);
        Assert.All(buttons, b => Assert.Same(menu, b.MotherMenu));
        Assert.Throws<KeyNotFoundException>(() => menu.ButtonsList["Missing"]);
    }

    /// <summary>
    /// Columns start at 0.22 and lie 0.14 apart; rows start at 0.4 and lie 0.12 apart. Index 6 is
    /// the second column of the second row: (0.36, 0.52). The keys are the given prefix plus the
    /// index.
    /// </summary>
    [Fact]
    public void CreateButtons_lays_out_rows_of_five_under_the_screen()
    {
        Menu? menu = null;
        using var host = UITestHost.Start(() => menu = new GameObject("Screen").AddComponent<Menu>());
        menu!.CreateButtons(7, "Btn", SmallButton);
        Assert.Equal(Enumerable.Range(0, 7).Select(k => $"Btn{k}"), menu.ButtonsList.Keys);
        var places = menu.ButtonsList.Values.Select(b => (b.transform.position.X, b.transform.position.Y)).ToArray();
        float[] xs = [0.22f, 0.36f, 0.50f, 0.64f, 0.78f, 0.22f, 0.36f];
        for (var k = 0; k < 7; k++)
        {
            Assert.Equal(xs[k], places[k].X, 5);
            Assert.Equal(k < 5 ? 0.4f : 0.52f, places[k].Y, 5);
            Assert.Same(menu.transform, menu.ButtonsList[$"Btn{k}"].transform.parent);
        }
    }

    [Fact]
    public void Show_resets_the_buttons_and_Disable_hides_the_screen()
    {
        Menu? menu = null;
        ButtonOld? button = null;
        using var host = UITestHost.Start(() =>
        {
            menu = new GameObject("Screen").AddComponent<Menu>();
            button = new GameObject("Btn", menu.transform).AddComponent<ButtonOld>();
            menu.Buttons = [button];
        });
        host.RunFrame();
        // Gives Show something to undo; resetting also sends the button back to the start of its
        // slide, hence the factor of 1.
        button!.Selected = true;
        menu!.Disable();
        Assert.False(menu.gameObject.activeSelf);
        menu.Show();
        Assert.True(menu.gameObject.activeSelf);
        Assert.False(button.Selected);
        Assert.Equal(1f, button.SlideFactor);
        // A menu that was never given buttons must accept the reset; the check is simply that
        // nothing is thrown.
        new GameObject("Empty").AddComponent<Menu>().ResetAllButtons();
    }

    /// <summary>
    /// Both target screens are registered in either case, so the name found at the end depends on
    /// which method was called.
    /// </summary>
    [Theory]
    [InlineData(true, "MatchOptionsMenu")]
    [InlineData(false, "CupGraphMenu")]
    public void The_side_menu_opens_the_next_or_previous_screen_and_closes_itself(bool next, string opened)
    {
        // The added Root suffix keeps the factory's own name apart from the one searched for
        // below, so only a copy opened through the control can match.
        var named = (string name) => new Template(name, () => new GameObject(name + "Root").AddComponent<Menu>().gameObject);
        var side = new Template("SideMenu", () => new GameObject("SideMenuRoot").AddComponent<SideMenu>().gameObject);
        MenuControl? control = null;
        using var host = UITestHost.Start(() => control = BuildControl(side, named("MatchOptionsMenu"), named("CupGraphMenu")));
        var menu = (SideMenu)control!.ShowMenu("SideMenu");
        if (next)
            menu.BtnNext();
        else
            menu.BtnBack();
        // The side menu's closing is completed at the end of this frame.
        host.RunFrame();
        Assert.False(menu.gameObject);
        Assert.NotNull(host.FindObject(opened));
    }
}
