/*
 * Checks two savings in drawing the interface without a window. GuiBatches may reorder commands to
 * group them by texture, but only where no command changes places with one it overlaps.
 * GuiDrawer.LastCover gives the index of the last command that hides the whole screen, or -1 when
 * none does.
 */
using Golazo.Engine;
using Golazo.Engine.Raylib;

namespace Golazo.Desktop.Tests;

public sealed class GuiBatchesTests
{
    // Each case: commands as (texture, x) of 10-pixel squares in a row, and the drawing order expected.
    public static TheoryData<string, (uint Texture, float X)[], int[]> Cases() => new()
    {
        { "apart, two textures: grouped by texture", [(1, 0), (2, 20), (1, 40), (2, 60)], [0, 2, 1, 3] },
        { "each on the one before: kept in order", [(1, 0), (2, 5), (1, 10)], [0, 1, 2] },
        { "on the first only: joins the group after it", [(1, 0), (2, 20), (3, 5), (2, 40)], [0, 1, 3, 2] },
        { "touching edges do not overlap, but a pixel's margin does", [(1, 0), (2, 10), (1, 21)], [0, 1, 2] },
        { "one texture: one group in call order", [(5, 0), (5, 0), (5, 30)], [0, 1, 2] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Commands_are_grouped_by_texture_without_drawing_anything_over_what_it_was_under(string label, (uint Texture, float X)[] commands, int[] order)
    {
        // In the third case command 2, at x 5 to 15, overlaps only command 0. Command 3 can
        // therefore move ahead of it to join command 1, which has the same texture, giving 0, 1,
        // 3, 2. In the fourth, the squares end at 20 and start at 21, yet that one-pixel gap still
        // counts as overlap and keeps command 2 from joining command 0.
        var batches = new GuiBatches();
        for (var i = 0; i < commands.Length; i++)
            batches.Add(i, commands[i].Texture, new Rect(commands[i].X, 0, 10, 10));

        var drawn = batches.InDrawingOrder().ToArray().Select(c => c.Command).ToArray();

        Assert.True(order.SequenceEqual(drawn), $"{label}: drawn {string.Join(",", drawn)}");
    }

    /// <summary>
    /// The screen is 100 by 50 in each case. In the second, the later rectangle spans -5 to 115 and
    /// -5 to 55, so it covers everything and index 1 wins over 0; a height of 49 leaves one row
    /// open and gives -1.
    /// </summary>
    public static TheoryData<string, DrawCommand[], int> Covers() => new()
    {
        { "an opaque full-screen rectangle", [Rect(0, 0, 100, 50, 1f), Rect(10, 10, 5, 5, 1f)], 0 },
        { "the last of two", [Rect(0, 0, 100, 50, 1f), Rect(-5, -5, 120, 60, 1f)], 1 },
        { "see-through", [Rect(0, 0, 100, 50, 0.9f)], -1 },
        { "smaller than the screen", [Rect(0, 0, 100, 49, 1f)], -1 },
        { "rounded corners", [Rect(0, 0, 100, 50, 1f) with { cornerRadius = 4 }], -1 },
        { "a picture", [Rect(0, 0, 100, 50, 1f) with { kind = DrawKind.Texture }], -1 },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void Only_an_opaque_rectangle_over_the_whole_screen_hides_what_is_under_it(string label, DrawCommand[] commands, int cover)
    {
        Assert.True(cover == GuiDrawer.LastCover(commands, 100, 50), label);
    }

    private static DrawCommand Rect(float x, float y, float w, float h, float alpha) =>
        new() { kind = DrawKind.Rect, rect = new Golazo.Engine.Rect(x, y, w, h), color = new Color(0.2f, 0.3f, 0.4f, alpha) };
}
