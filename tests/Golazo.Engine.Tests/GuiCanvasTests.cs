/*
 * Checks the canvas interface from layout to input: where elements are drawn, in which order, and
 * how buttons, sliders and colliders answer the pointer. Host loads a scene built by the test,
 * Element places a component in it, and Drawn reads the commands recorded by the last frame.
 * Layout offsets, mouse positions and screen rays count y from the bottom, while drawn rectangles
 * count it from the top. The layout's reference size is 1280 by 720, so on that screen one unit is
 * one pixel.
 */
using System.Numerics;

namespace Golazo.Engine.Tests;

public sealed class GuiCanvasTests
{
    /// <summary>
    /// Registers build as the scene and sets the screen size before loading it. The caller owns the
    /// host and must dispose it.
    /// </summary>
    private static HeadlessHost Host(Action build, int width = 1280, int height = 720, PlatformKind platform = PlatformKind.Desktop,
        bool unwatched = false)
    {
        var host = new HeadlessHost(new HostOptions { Platform = platform, Unwatched = unwatched }, r => r.Scenes.Register("S", build));
        host.Input.SetScreenSize(width, height);
        host.LoadScene("S");
        return host;
    }

    private static IReadOnlyList<DrawCommand> Drawn(HeadlessHost host) => host.Runtime.Service<DrawList>().Canvas;

    /// <summary>
    /// Place also puts the pivot on the anchor, as the expected rectangles bear out: at anchor (1,
    /// 1) the position locates the element's top right corner, at (0, 0) its lower left.
    /// </summary>
    private static T Element<T>(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size) where T : Component, new()
    {
        var obj = new GameObject(name, parent);
        obj.AddComponent<RectTransform>().Place(anchor, position, size);
        return obj.AddComponent<T>();
    }

    /// <summary>
    /// Scaling gives values such as 78.125, which are compared as 78.1.
    /// </summary>
    private static Rect Rounded(Rect r) => new(MathF.Round(r.x, 1), MathF.Round(r.y, 1), MathF.Round(r.width, 1), MathF.Round(r.height, 1));

    /// <summary>
    /// Third row traced: the scale is 1000 / 1280 = 0.78125, so 100 by 50 becomes 78.1 by 39.1, the
    /// left edge is 1000 - 7.8 - 78.1 = 914.1 and the top is 20 * 0.78125 = 15.6.
    /// </summary>
    public static TheoryData<int, int, bool, Vector2, Rect> Layouts => new()
    {
        // screen, width follows aspect, anchor (y up) → pixels from the top-left
        { 1280, 720, true, new Vector2(0, 1), new Rect(10, 20, 100, 50) },
        { 2560, 1440, true, new Vector2(0, 1), new Rect(20, 40, 200, 100) },
        { 1000, 1000, true, new Vector2(1, 1), new Rect(914.1f, 15.6f, 78.1f, 39.1f) },    // square screen: 1280 units across, and as many down
        { 2560, 720, true, new Vector2(1, 1), new Rect(2450, 20, 100, 50) },                // wider than 16:9: 720 units down
        { 640, 720, false, new Vector2(0.5f, 0.5f), new Rect(295, 355, 50, 50) },          // 1280 units squeezed into 640 pixels
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Elements_scale_so_the_reference_size_fits_and_follow_their_anchors(int width, int height, bool followsAspect, Vector2 anchor, Rect expected)
    {
        using var host = Host(() =>
        {
            var canvas = new GameObject("Canvas").AddComponent<Canvas>();
            canvas.widthFollowsAspect = followsAspect;
            // At a right-hand anchor x must be negative to move the panel into the screen.
            var offset = new Vector2(anchor.X == 1 ? -10 : 10, anchor.Y == 1 ? -20 : -20);
            // The centred panel sits 20 units below the middle. In the 640 by 720 row its centre
            // is (320, 380) and its width is halved to 50, which gives the corner (295, 355).
            Element<Image>("Panel", canvas.transform, anchor, anchor == new Vector2(0.5f) ? new Vector2(0, -20) : offset, new Vector2(100, 50));
        }, width, height);
        host.RunFrame();
        Assert.Equal(expected, Rounded(Drawn(host).Single().rect));
    }

    [Fact]
    public void Children_lay_out_in_their_parent_draw_over_it_and_hide_with_their_objects()
    {
        Image? parent = null, child = null, hidden = null;
        using var host = Host(() =>
        {
            var canvas = new GameObject("Canvas").AddComponent<Canvas>();
            parent = Element<Image>("Panel", canvas.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 200));
            var group = new GameObject("Group", parent.transform);             // no rectangle of its own: passes its parent's on
            child = group.AddComponent<Image>();
            // The Image sits on Group itself, so this rectangle becomes Group's: 10 units in from
            // the panel on each side, 380 by 180. Hidden is laid out inside it.
            child.gameObject.AddComponent<RectTransform>().Stretch(10);
            hidden = Element<Image>("Hidden", group.transform, Vector2.Zero, Vector2.Zero, new Vector2(5, 5));
            hidden.gameObject.SetActive(false);
        });
        host.RunFrame();
        Assert.Equal([new Rect(440, 260, 400, 200), new Rect(450, 270, 380, 180)], Drawn(host).Select(d => d.rect));

        parent!.transform.localScale = new Vector3(0.5f, 0.5f, 1f);            // scales about the pivot, children with it
        hidden!.gameObject.SetActive(true);
        // Disabling the component stops its own drawing, but its object stays active and still
        // places Hidden.
        child!.enabled = false;
        host.RunFrame();
        // At half scale about (640, 360) the panel is 200 by 100. The inset of 10 shrinks to 5, so
        // Hidden's left edge is 540 + 5 and its top is 410 - 5 - 2.5 = 402.5.
        Assert.Equal([new Rect(540, 310, 200, 100), new Rect(545, 402.5f, 2.5f, 2.5f)], Drawn(host).Select(d => Rounded(d.rect)));

        parent.gameObject.SetActive(false);
        host.RunFrame();
        Assert.Empty(Drawn(host));
    }

    [Fact]
    public void Canvases_draw_by_sorting_order_and_text_and_rounding_follow_the_scale()
    {
        using var host = Host(() =>
        {
            var top = new GameObject("Top").AddComponent<Canvas>();
            // Top is created first but has the higher order, so Bottom's rectangle must come first
            // in the list.
            top.sortingOrder = 1;
            var label = Element<Text>("Label", top.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 40));
            (label.text, label.fontSize, label.shadow, label.color) = ("Go", 24, true, new Color(1, 1, 1, 0.8f));
            var bottom = new GameObject("Bottom").AddComponent<Canvas>();
            var panel = Element<Image>("Panel", bottom.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 40));
            panel.cornerRadius = 8;
        }, 2560, 1440);
        host.RunFrame();
        var drawn = Drawn(host);
        Assert.Equal([DrawKind.Rect, DrawKind.Label, DrawKind.Label], drawn.Select(d => d.kind));
        // The screen is twice the reference size, so the radius goes from 8 to 16 and the font
        // size below from 24 to 48.
        Assert.Equal(16f, drawn[0].cornerRadius);
        Assert.Equal((48, "Go"), (drawn[2].fontSize, drawn[2].text));
        Assert.Equal(new Color(0, 0, 0, 0.4f), drawn[1].color);             // shadow first, offset, at half the alpha
        // The shadow lies 4 pixels to the right of the text, that is 2 units at this scale.
        Assert.Equal(drawn[2].rect.x + 4, drawn[1].rect.x);
    }

    [Fact]
    public void A_written_label_draws_its_own_copy_each_frame_and_makes_no_string_once_warm()
    {
        Text? label = null;
        using var host = Host(() =>
        {
            var canvas = new GameObject("Canvas").AddComponent<Canvas>();
            label = Element<Text>("Clock", canvas.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 40));
            label.shadow = true;
        });
        var buffer = "12 : 34".ToCharArray();
        label!.Write(buffer);
        host.RunFrame();
        // With a shadow, a label records two commands; index 1 is the text itself.
        var recorded = Drawn(host)[1];

        buffer[6] = '5';
        label.Write(buffer);
        // Reusing the caller's buffer must not alter a command already recorded.
        Assert.Equal(("12 : 34", "12 : 35"), (recorded.text, label.text));   // the recorded frame keeps what it drew
        host.RunFrame();
        Assert.Equal(["12 : 35", "12 : 35"], Drawn(host).Select(d => d.text));

        // Two frames have already run, so buffers that grow on first use are in place. The count
        // covers whatever this thread allocates, so the whole frame has to be free of allocations,
        // not just Write.
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
        {
            buffer[6] = (char)('0' + i % 10);
            label.Write(buffer);
            host.RunFrame();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - bytes);

        const string set = "Half time";
        label.text = set;
        host.RunFrame();
        // Same instance, not merely equal text: an assigned string is drawn without a copy.
        Assert.Same(set, Drawn(host)[1].text);
    }

    /// <summary>
    /// Puts the Button and the Image it tints on one object in the middle of the screen. The host
    /// is returned undisposed, so the caller has to dispose it.
    /// </summary>
    private static (HeadlessHost host, Button button, Image image) ButtonScene(PlatformKind platform = PlatformKind.Desktop)
    {
        Button? button = null;
        var host = Host(() =>
        {
            var canvas = new GameObject("Canvas").AddComponent<Canvas>();
            button = Element<Button>("Btn", canvas.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
            button.gameObject.AddComponent<Image>();
        }, platform: platform);
        return (host, button!, button!.GetComponent<Image>()!);
    }

    [Fact]
    public void A_button_clicks_on_a_release_over_it_after_a_press_on_it()
    {
        var (host, button, image) = ButtonScene();
        using var _ = host;
        var clicks = 0;
        button.onClick = () => clicks++;
        // Press and release fall in two separate frames, with a move before each, so the pointer
        // can leave or reach the button in between.
        void Click(Vector2 from, Vector2 to)
        {
            host.Input.MouseMove(from.X, from.Y);
            host.Input.MouseDown();
            host.RunFrame();
            host.Input.MouseMove(to.X, to.Y);
            host.Input.MouseUp();
            host.RunFrame();
        }
        Vector2 on = new(640, 360), off = new(10, 10);
        Click(on, on);
        Assert.Equal(1, clicks);
        Click(on, off);
        Click(off, on);
        Assert.Equal(1, clicks);
        // The last click ended over the button with nothing pressed, so it shows the hover tint
        // although no click was counted.
        Assert.Equal(button.hoverTint, image.tint);

        host.Input.MouseDown();
        host.RunFrame();
        Assert.Equal(button.pressedTint, image.tint);
        host.Input.MouseUp();
        // Switched off while the press is still held, so the release over it must not count.
        button.interactable = false;
        host.RunFrame();
        Assert.Equal(1, clicks);
        Assert.Equal(button.disabledTint, image.tint);
        Assert.Equal(button.disabledTint, Drawn(host).Single().color);
    }

    [Fact]
    public void On_the_touch_platform_a_finger_that_lands_and_lifts_on_a_button_clicks_it()
    {
        var (host, button, _) = ButtonScene(PlatformKind.Touch);
        using var __ = host;
        var clicks = 0;
        button.onClick = () => clicks++;
        // One call stands for the whole tap; the two frames give the finger time to land and to
        // lift.
        host.Input.Touch(640, 360);
        host.RunFrames(2);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_modal_overlay_takes_the_pointer_from_lower_canvases_only_while_it_is_active()
    {
        GameObject? overlay = null;
        Button? below = null, onTop = null;
        using var host = Host(() =>
        {
            var screen = new GameObject("Screen").AddComponent<Canvas>();
            below = Element<Button>("Below", screen.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
            var card = new GameObject("Overlay").AddComponent<Canvas>();
            (card.sortingOrder, card.modal) = (10, true);
            onTop = Element<Button>("OnTop", card.transform, new Vector2(0.5f, 0.5f), new Vector2(0, 200), new Vector2(200, 100));
            overlay = card.gameObject;
            var plain = new GameObject("Banner").AddComponent<Canvas>();
            // Banner lies above the overlay but is not modal, so it must not keep the click from
            // OnTop.
            plain.sortingOrder = 20;
        });
        var (clicksBelow, clicksOnTop) = (0, 0);
        below!.onClick = () => clicksBelow++;
        onTop!.onClick = () => clicksOnTop++;
        void Click(float x, float y)
        {
            host.Input.MouseMove(x, y);
            host.Input.MouseDown();
            host.RunFrame();
            host.Input.MouseUp();
            host.RunFrame();
        }
        Click(640, 360);
        // OnTop is 200 units above the centre, at 360 + 200 = 560.
        Click(640, 560); // y from the bottom
        // Both clicks came while the overlay was active: the first hit Below's area and was
        // withheld, the second reached OnTop.
        Assert.Equal((0, 1), (clicksBelow, clicksOnTop));
        overlay!.SetActive(false);
        Click(640, 360);
        Assert.Equal(1, clicksBelow);
    }

    [Fact]
    public void A_slider_follows_the_drag_clamps_and_reports_changes()
    {
        Slider? slider = null;
        RectTransform? fill = null, handle = null;
        using var host = Host(() =>
        {
            var canvas = new GameObject("Canvas").AddComponent<Canvas>();
            slider = Element<Slider>("Volume", canvas.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 40));
            fill = new GameObject("Fill", slider.transform).AddComponent<RectTransform>().Stretch();
            handle = new GameObject("Handle", slider.transform).AddComponent<RectTransform>().Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(20, 40));
            // Place left the pivot on the handle's left edge; centred, the handle straddles the
            // point that marks the value.
            handle.pivot = new Vector2(0.5f, 0.5f);
            slider.fillRect = fill;
            slider.handleRect = handle;
        });
        var heard = new List<float>();
        slider!.onValueChanged = heard.Add;
        // The fill already follows the starting value of 0 before any frame has run.
        Assert.Equal(0f, fill!.anchorMax.X);

        // The slider is 400 wide about x = 640, so it spans 440 to 840, and (540 - 440) / 400 =
        // 0.25.
        host.Input.MouseMove(540, 360);                     // a quarter of the way along
        host.Input.MouseDown();
        host.RunFrame();
        host.Input.MouseMove(2000, 360);                    // dragged past the end
        host.RunFrame();
        host.Input.MouseUp();
        // Would mean 0 if the drag went on, but the button is up by the time the frame runs, so
        // the value stays at 1.
        host.Input.MouseMove(440, 360);
        host.RunFrame();
        Assert.Equal([0.25f, 1f], heard);
        Assert.Equal((1f, 1f), (fill.anchorMax.X, handle!.anchorMin.X));

        slider.SetValueWithoutNotify(-3f);
        // The value is clamped to 0 from below, and the list still holds two entries because this
        // setter does not notify.
        Assert.Equal(0f, slider.value);
        Assert.Equal(2, heard.Count);
        // At value 0 the handle is centred on the slider's left end, 440, so it spans 430 to 450.
        Assert.Equal(new Rect(430, 340, 20, 40), handle.screenRect);
    }

    [Fact]
    public void Colliders_on_the_UI_layer_are_hit_by_rays_from_the_interface_camera_where_their_elements_are_drawn()
    {
        Camera? camera = null;
        BoxCollider? stick = null;
        using var host = Host(() =>
        {
            camera = new GameObject("InterfaceCamera").AddComponent<Camera>();
            // Moved and turned away from the origin, so the colliders are hit only if they were
            // placed relative to the camera.
            camera.transform.position = new Vector3(3f, 2f, -5f);
            camera.transform.rotation = Rotations.Euler(new Vector3(10f, 30f, 0f));
            var canvas = new GameObject("Canvas", new GameObject("MenuControl", camera.transform).transform).AddComponent<Canvas>();
            stick = Element<BoxCollider>("StickBack", canvas.transform, Vector2.Zero, new Vector2(100, 100), new Vector2(120, 80));
            stick.gameObject.layer = LayerMask.NameToLayer("UI");
            stick.transform.localScale = new Vector3(1.5f, 1.5f, 1f);       // drawn, and hit, half as large again
        });
        host.RunFrame();
        var uiOnly = 1 << LayerMask.NameToLayer("UI");
        // Takes y from the top, as the drawn rectangles do, and flips it for the ray. The mask
        // limits the ray to the UI layer, and the hit has to be this very collider.
        bool Hits(float x, float yFromTop) =>
            Golazo.Engine.Physics.Raycast(camera!.ScreenPointToRay(new Vector3(x, 720 - yFromTop, 0)), out var hit, float.PositiveInfinity, uiOnly) && hit.collider == stick;

        var drawn = stick!.GetComponent<RectTransform>()!.screenRect;      // scaled about its lower-left pivot
        // 120 by 80 grows to 180 by 120 from the corner 100 units above the bottom, so the top is
        // 720 - 100 - 120 = 500.
        Assert.Equal(new Rect(100, 500, 180, 120), Rounded(drawn));
        Assert.True(Hits(190, 560));
        // The rectangle spans 100 to 280 across and 500 to 620 down. This point and the next lie 5
        // pixels inside opposite corners; the two misses lie 10 pixels outside the right and top
        // edges.
        Assert.True(Hits(105, 505));
        Assert.True(Hits(275, 615));
        Assert.False(Hits(290, 560));
        Assert.False(Hits(190, 490));

        stick.gameObject.SetActive(false);
        host.RunFrame();
        Assert.False(Hits(190, 560));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_unwatched_canvas_records_nothing_leaves_its_colliders_where_they_were_first_placed_and_takes_no_clicks(bool unwatched)
    {
        Camera? camera = null;
        BoxCollider? stick = null;
        Button? go = null;
        using var host = Host(() =>
        {
            camera = new GameObject("InterfaceCamera").AddComponent<Camera>();
            var canvas = new GameObject("Canvas").AddComponent<Canvas>();
            canvas.worldCamera = camera;
            Element<Image>("Panel", canvas.transform, Vector2.Zero, new Vector2(10, 10), new Vector2(50, 50));
            stick = Element<BoxCollider>("StickBack", canvas.transform, Vector2.Zero, new Vector2(100, 100), new Vector2(120, 80));
            stick.gameObject.layer = LayerMask.NameToLayer("UI");
            go = Element<Button>("Go", canvas.transform, Vector2.Zero, new Vector2(300, 300), new Vector2(100, 100));
        }, unwatched: unwatched);
        var clicks = 0;
        go!.onClick = () => clicks++;
        // The first frame places the colliders in both modes, so placed is a real position even
        // when unwatched.
        host.RunFrame();
        var placed = stick!.transform.position;
        // The collider's plane lies 10 units in front of the camera, measured along its forward
        // direction.
        Assert.Equal(10f, Vector3.Dot(placed - camera!.transform.position, camera.transform.forward), 3);
        camera.transform.position = new Vector3(0f, 0f, 40f);
        host.RunFrame();

        // Go covers 300 to 400 both ways from the lower left corner, so (350, 370) is on it.
        host.Input.MouseMove(350, 370);
        host.Input.MouseDown();
        host.RunFrame();
        host.Input.MouseUp();
        host.RunFrame();

        Assert.Equal(unwatched, Drawn(host).Count == 0);
        Assert.Equal(unwatched ? 0 : 1, clicks);
        // A watched canvas moves its collider by the same 40 units as the camera; an unwatched one
        // leaves it where the first frame put it.
        Assert.Equal(unwatched ? placed : placed + new Vector3(0f, 0f, 40f), stick.transform.position);
    }
}
