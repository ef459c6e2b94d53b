using Golazo.Engine;
using Golazo.Engine.Raylib;

namespace Golazo.Desktop.Tests;

/// <summary>
/// The world is not drawn under the interface's opaque panels, and a large opaque panel is drawn without blending.
/// That saves work only: the picture must be the one the window showed when the world was drawn everywhere, right
/// up to the panels' edges and into their rounded corners, and under a see-through panel drawn after the opaque
/// one, at full scale and with a smaller scene stretched over the window.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class InterfaceMaskDrawingTests
{
    private const float Radius = 24f;
    private static readonly Color32 PanelColour = new(30, 200, 60);

    private sealed class Panels : Behaviour
    {
        public bool shown;
        public Rect opaque;
        public Rect seeThrough;

        protected internal override void OnGUI()
        {
            if (!shown)
                return;
            GUI.Box(opaque, new Color(PanelColour.r / 255f, PanelColour.g / 255f, PanelColour.b / 255f), Radius);
            GUI.Box(seeThrough, new Color(1f, 1f, 1f, 0.5f));
        }
    }

    [DesktopFact]
    public void The_picture_round_and_under_the_panels_is_the_world_as_drawn_without_them()
    {
        using var host = new WindowHost(new HostOptions { Seed = 7 }, TestScenes.Register, new WindowSettings { FixedFrameTime = true });
        host.LoadScene(TestScenes.Boxes);
        host.Runtime.MakeCurrent();
        var panels = new GameObject("Panels").AddComponent<Panels>();
        host.RunFrame();
        var render = host.Runtime.Service<RenderSettings>();
        foreach (var (scale, edge) in new[] { (1f, 1), (0.5f, 4) })
        {
            render.renderScale = scale;
            panels.shown = false;
            var bare = host.CaptureFrame();
            // Off the middle, so that a mask turned upside down or mirrored would miss its panel; across the horizon.
            panels.opaque = new Rect(bare.Width * 0.08f, bare.Height * 0.3f, bare.Width * 0.35f, bare.Height * 0.3f);
            panels.seeThrough = new Rect(bare.Width * 0.6f, bare.Height * 0.55f, bare.Width * 0.3f, bare.Height * 0.3f);
            panels.shown = true;
            var covered = host.CaptureFrame();

            AssertSameOutside(bare, covered, Grown(panels.opaque, edge), Grown(panels.seeThrough, 1), $"scale {scale}");
            AssertCornersShowTheWorld(bare, covered, panels.opaque, $"scale {scale}");
            AssertSeenThrough(bare, covered, panels.seeThrough, $"scale {scale}");
            var middle = covered.GetPixel((int)panels.opaque.center.X, (int)panels.opaque.center.Y);
            Assert.True(Near(middle, PanelColour, 2), $"scale {scale}: the panel is its colour: {middle}");
        }
    }

    private static void AssertSameOutside(FrameImage bare, FrameImage covered, Rect panel, Rect seeThrough, string what)
    {
        var differing = 0;
        for (var y = 0; y < bare.Height; y++)
        {
            for (var x = 0; x < bare.Width; x++)
            {
                if (!Inside(panel, x, y) && !Inside(seeThrough, x, y) && !Near(bare.GetPixel(x, y), covered.GetPixel(x, y), 2))
                    differing++;
            }
        }
        Assert.True(differing == 0, $"{what}: {differing} pixels round the panels differ from the picture without them");
    }

    // Just inside the rectangle's corners, outside the rounding: the world shows there.
    private static void AssertCornersShowTheWorld(FrameImage bare, FrameImage covered, Rect panel, string what)
    {
        var inset = Radius * 0.15f;
        foreach (var (x, y) in new[] { (panel.x + inset, panel.y + inset), (panel.xMax - inset, panel.y + inset),
                     (panel.x + inset, panel.yMax - inset), (panel.xMax - inset, panel.yMax - inset) })
        {
            var (px, py) = ((int)x, (int)y);
            Assert.True(Near(bare.GetPixel(px, py), covered.GetPixel(px, py), 3),
                $"{what}: the rounded corner at ({px}, {py}) shows {covered.GetPixel(px, py)}, the world there is {bare.GetPixel(px, py)}");
        }
    }

    // Half white over the world: every pixel is halfway between the world's colour and white.
    private static void AssertSeenThrough(FrameImage bare, FrameImage covered, Rect panel, string what)
    {
        for (var y = (int)panel.y + 2; y < (int)panel.yMax - 2; y += 7)
        {
            for (var x = (int)panel.x + 2; x < (int)panel.xMax - 2; x += 7)
            {
                var world = bare.GetPixel(x, y);
                var expected = new Color32((byte)((world.r + 255) / 2), (byte)((world.g + 255) / 2), (byte)((world.b + 255) / 2));
                Assert.True(Near(covered.GetPixel(x, y), expected, 4),
                    $"{what}: under the see-through panel at ({x}, {y}) {covered.GetPixel(x, y)}, the world blended with white is {expected}");
            }
        }
    }

    private static Rect Grown(Rect r, float by) => new(r.x - by, r.y - by, r.width + 2 * by, r.height + 2 * by);

    private static bool Inside(Rect r, int x, int y) => x >= r.x && x < r.xMax && y >= r.y && y < r.yMax;

    private static bool Near(Color32 a, Color32 b, int tolerance) =>
        Math.Abs(a.r - b.r) <= tolerance && Math.Abs(a.g - b.g) <= tolerance && Math.Abs(a.b - b.b) <= tolerance;
}
