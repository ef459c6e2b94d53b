/*
 * Runs OnGUI callbacks inside a headless host and checks the draw commands they leave in the
 * runtime's DrawList. Host builds a scene with one Drawer for each callback, a test runs a frame,
 * and Gui reads what that frame recorded. The tests pin the order by depth, the tint arithmetic,
 * the reset of GUI state between components and the screen size seen by a later frame.
 */
namespace Golazo.Engine.Tests;

public sealed class GuiTests
{
    private sealed class Drawer : Behaviour
    {
        public Action? draw;
        protected internal override void OnGUI() => draw?.Invoke();
    }

    private static HeadlessHost Host(params Action[] drawers)
    {
        var host = new HeadlessHost(new HostOptions(), r => r.Scenes.Register("S", () =>
        {
            // A separate object for each callback means each one runs in its own OnGUI call, which
            // the test of leaking state depends on.
            foreach (var draw in drawers)
                new GameObject("D").AddComponent<Drawer>().draw = draw;
        }));
        host.LoadScene("S");
        return host;
    }

    private static IReadOnlyList<DrawCommand> Gui(HeadlessHost host) => host.Runtime.Service<DrawList>().Gui;

    private static readonly Texture2D A = new("a", 1, 1), B = new("b", 1, 1), C = new("c", 1, 1);

    [Fact]
    public void Lower_depth_draws_on_top_and_equal_depths_keep_call_order()
    {
        using var host = Host(
            () =>
            {
                GUI.depth = 5;
                GUI.DrawTexture(new Rect(0, 0, 1, 1), A);
                GUI.depth = 20;
                GUI.DrawTexture(new Rect(0, 0, 1, 1), B);
            },
            () =>
            {
                GUI.depth = 5;
                GUI.DrawTexture(new Rect(0, 0, 1, 1), C);
                GUI.DrawTexture(new Rect(0, 0, 1, 1), null);
            });
        host.RunFrame();
        // Higher depths are recorded first and so end up underneath: B at 20 leads, then A and C,
        // which tie at 5 and keep their call order. The null texture adds no command.
        Assert.Equal(["b", "a", "c"], Gui(host).Select(d => d.texture!.name));
        host.RunFrame();
        Assert.Equal(3, Gui(host).Count);                  // each frame records afresh
    }

    [Fact]
    public void Colour_multiplies_alpha_included_and_state_does_not_leak_between_components()
    {
        var skin = new GUISkin { font = new Font("Other") };
        skin.label.normal.textColor = new Color(0.5f, 1f, 1f, 0.5f);
        skin.label.alignment = TextAnchor.LowerRight;
        using var host = Host(
            () =>
            {
                GUI.depth = 7;
                GUI.color = new Color(1f, 0.5f, 1f, 0.5f);
                GUI.skin = skin;
                GUI.Label(new Rect(1, 2, 3, 4), "tinted");
                GUI.Box(new Rect(0, 0, 2, 2), new Color(0.5f, 0.5f, 0.5f, 1f), 4f);
            },
            () =>
            {
                GUI.Label(new Rect(0, 0, 1, 1), "plain");
                GUI.Label(new Rect(0, 0, 1, 1), "");
                GUI.Label(new Rect(0, 0, 1, 1), null);
            });
        host.RunFrame();
        var draws = Gui(host).ToArray();
        // Empty and null texts record nothing, which leaves the two labels and the box.
        Assert.Equal(3, draws.Length);
        var tinted = draws.Single(d => d.text == "tinted");
        // Text colour (0.5, 1, 1, 0.5) times GUI.color (1, 0.5, 1, 0.5), channel by channel.
        Assert.Equal(new Color(0.5f, 0.5f, 1f, 0.25f), tinted.color);
        Assert.Equal((7, "Other", TextAnchor.LowerRight, GUIStyle.DefaultFontSize), (tinted.depth, tinted.font!.name, tinted.alignment, tinted.fontSize));
        var box = draws.Single(d => d.kind == DrawKind.Rect);
        Assert.Equal((new Color(0.5f, 0.25f, 0.5f, 0.5f), 4f), (box.color, box.cornerRadius));
        var plain = draws.Single(d => d.text == "plain");
        // The first callback never restores depth, colour or skin, yet the second must start from
        // the defaults.
        Assert.Equal((0, Color.white, Font.Default.name, TextAnchor.UpperLeft), (plain.depth, plain.color, plain.font!.name, plain.alignment));
    }

    [Fact]
    public void A_style_of_its_own_sets_size_font_and_alignment_and_screen_size_is_read_fresh()
    {
        var style = new GUIStyle { fontSize = 31, alignment = TextAnchor.MiddleCenter, font = new Font("Big") };
        // Screen is read inside the callback, so the second frame picks up 800 by 600 without a
        // new scene.
        using var host = Host(() => GUI.Label(new Rect(0, 0, Screen.width, Screen.height), "x", style));
        host.RunFrame();
        Assert.Equal((31, "Big", TextAnchor.MiddleCenter), (Gui(host)[0].fontSize, Gui(host)[0].font!.name, Gui(host)[0].alignment));
        Assert.Equal(new Rect(0, 0, 1280, 720), Gui(host)[0].rect);
        host.Input.SetScreenSize(800, 600);
        host.RunFrame();
        Assert.Equal(new Rect(0, 0, 800, 600), Gui(host)[0].rect);
    }
}
