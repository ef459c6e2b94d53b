/*
 * Checks that a GUI page which does not change is shown from a kept picture instead of being drawn
 * again, and that a change to its text or texture brings drawing back. Page supplies the GUI, with
 * a texture made by Checks. The tests read the host's counts of GUI draw calls and texture
 * uploads, and Differences compares captured frames pixel by pixel.
 */
using Golazo.Engine;
using Golazo.Engine.Raylib;

namespace Golazo.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class StillScreenTests
{
    // A menu page: an opaque backdrop, a see-through rounded panel, a picture and a label.
    private sealed class Page : Behaviour
    {
        public string text = "Still";
        /// <summary>
        /// Each page gets its own texture, which the second test repaints in place.
        /// </summary>
        public Texture2D picture = Checks();

        protected internal override void OnGUI()
        {
            GUI.Box(new Rect(0, 0, Screen.width, Screen.height), new Color(0.05f, 0.1f, 0.2f));
            GUI.Box(new Rect(100, 100, 500, 300), new Color(1f, 1f, 1f, 0.3f), 12f);
            GUI.DrawTexture(new Rect(150, 150, 120, 80), picture);
            GUI.Label(new Rect(300, 150, 300, 100), text, new GUIStyle { fontSize = 48, normal = { textColor = Color.white } });
        }
    }

    [DesktopFact]
    public void Textures_shown_only_through_the_kept_picture_stay_on_the_graphics_card()
    {
        using var host = new WindowHost(new HostOptions(), r => r.Scenes.Register("Page", () => new GameObject("Page").AddComponent<Page>()),
            new WindowSettings { FixedFrameTime = true });
        host.LoadScene("Page");
        host.RunFrames(3);
        // The count after three frames is the baseline; a texture dropped as unused during the
        // long run and then loaded again would raise it.
        var uploaded = host.Uploaded.textures;

        host.RunFrames(1000);

        // Guards against an empty pass, where both counts would be zero.
        Assert.True(uploaded > 0);
        Assert.Equal(uploaded, host.Uploaded.textures);
    }

    private static Texture2D Checks()
    {
        var texture = new Texture2D("Checks", 4, 4) { smooth = false };
        // Adding the row number shifts each row by one: pixel 0 is red and pixel 4, below it,
        // gives 4 + 1 = 5 and is blue.
        for (var i = 0; i < 16; i++)
            texture.pixels[i] = (i + i / 4) % 2 == 0 ? new Color32(250, 40, 40) : new Color32(40, 40, 250);
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// Both images must have the same size, as the first one's bounds serve for both; a summed
    /// channel difference up to 6 counts as equal.
    /// </summary>
    private static int Differences(FrameImage a, FrameImage b)
    {
        var count = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                var (p, q) = (a.GetPixel(x, y), b.GetPixel(x, y));
                if (Math.Abs(p.r - q.r) + Math.Abs(p.g - q.g) + Math.Abs(p.b - q.b) > 6)
                    count++;
            }
        }
        return count;
    }

    [DesktopFact]
    public void A_page_that_stands_still_is_shown_from_its_kept_picture_as_drawn_and_redrawn_when_it_changes()
    {
        using var host = new WindowHost(new HostOptions(), r => r.Scenes.Register("Page", () => new GameObject("Page").AddComponent<Page>()),
            new WindowSettings { FixedFrameTime = true });
        host.LoadScene("Page");
        var drawn = host.CaptureFrame();
        host.RunFrame();

        var kept = host.CaptureFrame();
        // Zero draw calls show that this frame came from the kept picture; the next check shows
        // that it looks the same as the drawn one.
        Assert.Equal(0, host.GuiDrawCalls);
        Assert.Equal(0, Differences(drawn, kept));

        var page = host.Find<Page>()!;
        page.text = "Moved";
        // No frame runs in between, so new text has to show in the very next one.
        var changed = host.CaptureFrame();
        Assert.True(host.GuiDrawCalls > 0);
        Assert.True(Differences(kept, changed) > 50, "the new text did not show");

        // One of 16 texels, stretched over 120 × 80, covers about 30 × 20 units, well beyond the
        // 100 differing pixels asked for.
        page.picture.pixels[0] = new Color32(40, 250, 40);
        page.picture.Apply();
        // One frame passes first, so the draw calls checked below belong to the second frame after
        // the change.
        host.RunFrame();
        var repainted = host.CaptureFrame();
        Assert.True(host.GuiDrawCalls > 0, "a texture that changed must be drawn again");
        Assert.True(Differences(changed, repainted) > 100, "the changed picture did not show");
    }
}
