/*
 * Checks the static helpers of GeneralHelper: time text, screen-fraction drawing, flat distance,
 * number coding and nearest-hit ray casts. Drawing helpers are run by DrawOnce, which calls them
 * from a Drawer's OnGUI for one frame and returns the recorded commands. Expected rectangles
 * follow from a 1280 by 720 screen.
 */
using System.Numerics;
using Golazo.Engine;
using Golazo.UI;

namespace Golazo.Game.Tests;

public sealed class UIGeneralHelperTests
{
    /// <summary>
    /// Parts are cut off, not rounded: 5 ms is less than a hundredth and gives 00, and 59.999 s
    /// stays at 59 : 99 instead of turning into a minute. 65.5 s splits into 1 minute, 5 seconds
    /// and 50 hundredths.
    /// </summary>
    public static TheoryData<TimeSpan, string> Times => new()
    {
        { TimeSpan.FromSeconds(65.5), "01 : 05 : 50" },
        { new TimeSpan(1, 2, 3), "02 : 03 : 00" },       // whole hours are dropped
        { TimeSpan.FromMilliseconds(5), "00 : 00 : 00" },
        { TimeSpan.FromMilliseconds(59_999), "00 : 59 : 99" },
    };

    [Theory]
    [MemberData(nameof(Times))]
    public void TimeToString_writes_minutes_seconds_and_hundredths(TimeSpan time, string expected) =>
        Assert.Equal(expected, GeneralHelper.TimeToString(time));

    /// <summary>
    /// Lets a test run any drawing code in the GUI phase of a frame.
    /// </summary>
    private sealed class Drawer : Behaviour
    {
        public Action? draw;
        protected internal override void OnGUI() => draw?.Invoke();
    }

    private static IReadOnlyList<DrawCommand> DrawOnce(Action draw)
    {
        using var host = UITestHost.Start(() => new GameObject("D").AddComponent<Drawer>().draw = draw);
        host.RunFrame();
        // Copied to an array because the host is disposed on return.
        return host.Gui().ToArray();
    }

    [Fact]
    public void Texture_helpers_place_rectangles_in_screen_fractions_and_pixels()
    {
        var t = new Texture2D("t", 1, 1);
        var draws = DrawOnce(() =>
        {
            // The centre is in pixels and the size in fractions: 128 by 72 around (100, 100)
            // starts at (36, 64).
            GeneralHelper.DrawCenterTexture(new Vector2(100, 100), new Vector2(0.1f, 0.1f), t);
            // Here everything is in fractions. The first copy is 64 by 72 around (128, 360), so it
            // starts at (96, 324), and each further copy moves by 0.1 × 1280 = 128. The call below
            // has a count of 0 and must draw nothing.
            GeneralHelper.DrawTextureQue(new Vector2(0.1f, 0.5f), new Vector2(0.05f, 0.1f), new Vector2(0.1f, 0f), 3, t);
            GeneralHelper.DrawTextureQue(Vector2.Zero, Vector2.One, Vector2.One, 0, t);
        });
        Assert.Equal(
            [new Rect(36, 64, 128, 72), new Rect(96, 324, 64, 72), new Rect(224, 324, 64, 72), new Rect(352, 324, 64, 72)],
            draws.Select(d => d.rect).Select(r => new Rect(MathF.Round(r.x), MathF.Round(r.y), MathF.Round(r.width), MathF.Round(r.height))));
    }

    [Fact]
    public void Shadowed_text_in_factors_draws_a_faded_black_copy_three_pixels_down_right()
    {
        var draws = DrawOnce(() => GeneralHelper.DrawShadowTextFactor(new Vector2(0.25f, 0.5f), new Vector2(0.5f, 0.1f), "Hi", new Color(1f, 0f, 0f, 0.5f)));
        // The position is the top left corner, (320, 360), not the centre; the shadow's alpha is
        // 0.7 × 0.5 = 0.35.
        Assert.Equal(new Rect(323, 363, 640, 72), draws[0].rect);
        Assert.Equal(new Color(0f, 0f, 0f, 0.35f), draws[0].color);
        Assert.Equal(new Rect(320, 360, 640, 72), draws[1].rect);
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), draws[1].color);
    }

    [Fact]
    public void Small_utilities()
    {
        // Height is ignored: the offsets 3 and 4 on X and Z give 5 despite the 14 units between
        // the Y values.
        Assert.Equal(5f, GeneralHelper.HDistance(new Vector3(0, 10, 0), new Vector3(3, -4, 4)), 5);
        Assert.Equal(-7, GeneralHelper.Decode(GeneralHelper.Encode(-7)));
    }

    [Fact]
    public void RaycastAll_gives_the_nearest_hit_within_the_distance_or_a_cleared_record()
    {
        using var host = UITestHost.Start(() =>
        {
            // The nearest wall is neither first nor last, so creation order cannot give the right
            // answer by chance. Walls are 0.2 thick, which puts the near face at 2 − 0.1 = 1.9.
            foreach (var (name, z) in new[] { ("Far", 8f), ("Near", 2f), ("Middle", 5f) })
            {
                var wall = new GameObject(name);
                wall.transform.position = new Vector3(0f, 0f, z);
                wall.AddComponent<BoxCollider>().size = new Vector3(4f, 4f, 0.2f);
            }
        });
        host.RunFrame();
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);
        Assert.True(GeneralHelper.RaycastAll(ray, 100f, out var hit));
        Assert.Equal(("Near", 1.9f), (hit.collider.name, MathF.Round(hit.distance, 3)));

        // The same variable still holds the earlier hit, so a miss has to overwrite it with an
        // empty record.
        Assert.False(GeneralHelper.RaycastAll(ray, 1.5f, out hit));
        Assert.Null(hit.collider);
        Assert.Equal(0f, hit.distance);
        Assert.False(GeneralHelper.RaycastAll(new Ray(Vector3.Zero, -Vector3.UnitZ), 100f, out _));
    }
}
