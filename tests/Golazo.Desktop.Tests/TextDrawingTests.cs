/*
 * Checks where text lands in the window by finding the box around its bright pixels in a captured
 * frame. Open shows a single GUI label with the given text and alignment, and Ink measures the
 * result. The tests cover Persian glyphs and their measured width, the nine alignments within one
 * rectangle, and text in the 3D world that a wall can hide.
 */
using System.Numerics;
using Golazo.Engine;
using Golazo.Engine.Raylib;

namespace Golazo.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class TextDrawingTests
{
    /// <summary>"بازی دوستانه" in joined presentation forms and display order, as the game stores Persian.</summary>
    private const string Persian = "\uFEEA\uFEE7\uFE8E\uFE98\uFEB3\uFEED\uFEA9 \uFBFC\uFEAF\uFE8E\uFE91";

    private sealed class Label : Behaviour
    {
        public string text = "";
        public TextAnchor anchor;

        /// <summary>
        /// The rectangle runs from 100 to 700 across and 100 to 300 down, so its centre is (400,
        /// 200); the ranges in the tests rest on these numbers.
        /// </summary>
        protected internal override void OnGUI() =>
            GUI.Label(new Rect(100, 100, 600, 200), text, new GUIStyle { fontSize = 48, alignment = anchor, normal = { textColor = Color.white } });
    }

    /// <summary>
    /// Text and alignment are set while the scene is built, before the first OnGUI; the caller
    /// disposes the host.
    /// </summary>
    private static WindowHost Open(string text, TextAnchor anchor)
    {
        var host = new WindowHost(new HostOptions(), r => r.Scenes.Register("Label", () =>
        {
            var label = new GameObject("Label").AddComponent<Label>();
            label.text = text;
            label.anchor = anchor;
        }), new WindowSettings { FixedFrameTime = true });
        host.LoadScene("Label");
        return host;
    }

    /// <summary>The bounding box of the white ink on the dark sky.</summary>
    private static (int left, int top, int right, int bottom, int count) Ink(FrameImage image)
    {
        // The extremes start reversed so that the first ink pixel sets all four. Without ink they
        // stay so, and only the count has a meaning.
        var (left, top, right, bottom, count) = (int.MaxValue, int.MaxValue, -1, -1, 0);
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var c = image.GetPixel(x, y);
                // An average of 150 per channel is enough, so partly blended edges of letters
                // count as ink too.
                if (c.r + c.g + c.b < 450)
                    continue;
                count++;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                top = Math.Min(top, y);
                bottom = Math.Max(bottom, y);
            }
        }
        return (left, top, right, bottom, count);
    }

    [DesktopFact]
    public void Persian_in_display_order_draws_a_real_glyph_for_every_character()
    {
        using var host = Open(Persian, TextAnchor.UpperLeft);
        var fonts = new FontLibrary();
        // The space is let through, as it has nothing to draw.
        foreach (var c in Persian)
            Assert.True(c == ' ' || fonts.HasGlyph(Font.Default, 48, c), $"no glyph for U+{(int)c:X4}");
        var measured = fonts.Measure(Persian, Font.Default, 48);
        fonts.Dispose();

        var ink = Ink(host.CaptureFrame());
        Assert.True(ink.count > 600, $"only {ink.count} pixels of ink");
        Assert.InRange(ink.left, 100, 110);
        // The ink may end up to 12 pixels short of the measured width, since the last letter can
        // have blank room beside it, but at most 2 beyond.
        Assert.InRange(ink.right, 100 + measured.X - 12, 100 + measured.X + 2);
    }

    [DesktopFact]
    public void Labels_take_each_of_the_nine_alignments_in_their_rectangle()
    {
        using var host = Open("Golazo", TextAnchor.UpperLeft);
        foreach (var anchor in Enum.GetValues<TextAnchor>())
        {
            // Changed on the live label, the alignment shows in the next capture, so one window
            // serves all nine.
            host.Runtime.FindObjectOfType<Label>()!.anchor = anchor;
            var ink = Ink(host.CaptureFrame());
            // The values run row by row from the upper left: 5 gives column 2 and row 1, the right
            // edge at middle height.
            var column = (int)anchor % 3;
            var row = (int)anchor / 3;
            var at = $"{anchor}: ink {ink}";
            Assert.True(column switch
            {
                0 => ink.left is >= 100 and <= 108,
                1 => Math.Abs((ink.left + ink.right) / 2f - 400f) <= 8f,
                _ => ink.right is >= 690 and <= 700,
            }, at);
            // The vertical ranges are wider than the horizontal ones because a line of text has
            // room above and below its letters.
            Assert.True(row switch
            {
                0 => ink.top is >= 100 and <= 116,
                1 => Math.Abs((ink.top + ink.bottom) / 2f - 200f) <= 10f,
                _ => ink.bottom is >= 282 and <= 300,
            }, at);
        }
    }

    [DesktopFact]
    public void World_text_faces_the_camera_centred_on_its_object_and_hides_behind_what_stands_in_front()
    {
        using var host = new WindowHost(new HostOptions(), TestScenes.Register, new WindowSettings { FixedFrameTime = true });
        host.LoadScene(TestScenes.Sign);
        // The text starts at z = 5, behind the wall at 0 as seen from z = -10, and the wall itself
        // is too dark to count as ink.
        Assert.Equal(0, Ink(host.CaptureFrame()).count);

        // The wall's near face is at z = -0.5, so -3 puts the text between it and the camera.
        host.Runtime.FindObject("Sign")!.transform.position = new Vector3(0, 0, -3);
        var ink = Ink(host.CaptureFrame());
        Assert.True(ink.count > 500, $"only {ink.count} pixels of the text in front of the wall");
        var (width, height) = (Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight());
        Assert.InRange((ink.left + ink.right) / 2f, width / 2f - 10f, width / 2f + 10f);
        Assert.InRange((ink.top + ink.bottom) / 2f, height / 2f - 10f, height / 2f + 10f);
        // Wider than tall rules out text turned by a quarter.
        Assert.True(ink.right - ink.left > ink.bottom - ink.top, "the text reads across, not down");
    }
}
