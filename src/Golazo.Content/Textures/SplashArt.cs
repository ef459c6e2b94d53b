/*
 * Computes every pixel from a formula: a painter function receives a point (u, v), both from 0 to
 * 1 with v growing downward, and returns its colour. The Lazy fields wrap these functions in
 * pictures with 2 by 2 samples a pixel and pass them to TexturePainter.Deferred, which calls them
 * only when the pixels are needed. Rows are then painted in parallel, so the functions must not
 * write to shared state. Title, Over and Hash are the helpers the scenes are layered with, back to
 * front.
 */
using System.Numerics;
using Golazo.Engine;

namespace Golazo.Content;

/// <summary>
/// The pictures of the splash and the loading screens, painted at start: the game's crest, the floodlit
/// stadium with the title, and the stadium and a tactics board without it.
/// </summary>
internal static class SplashArt
{
    private const int Width = 960;
    private const int Height = 540;
    /// <summary>
    /// Multiplying a centred u by this gives x in picture heights, like v, so that circles come out
    /// round. Without the cast, 960 / 540 would be the integer 1.
    /// </summary>
    private const float Aspect = Width / (float)Height;

    private static readonly Color NavyDeep = new(0.02f, 0.04f, 0.12f);
    private static readonly Color NavyLight = new(0.1f, 0.18f, 0.38f);

    public static readonly Lazy<Texture2D> Crest = new(() => TexturePainter.Deferred(new("SplashCrest", Width, Height, CrestAt, 2)));
    /// <summary>
    /// Size and source are the same as for the plain stadium, so only the name keeps the two apart
    /// in the art cache.
    /// </summary>
    public static readonly Lazy<Texture2D> Stadium = new(() => TexturePainter.Deferred(new("SplashStadium", Width, Height, (u, v) => StadiumAt(u, v, title: true), 2)));
    public static readonly Lazy<Texture2D> StadiumPlain = new(() => TexturePainter.Deferred(new("LoadingStadium", Width, Height, (u, v) => StadiumAt(u, v, title: false), 2)));
    /// <summary>The title alone on a clear background, 3.5 times as wide as high, for the screens.</summary>
    public static readonly Lazy<Texture2D> TitleLogo = new(() => TexturePainter.Deferred(new("TitleLogo", 700, 200, TitleAt, 2)));
    public static readonly Lazy<Texture2D> Tactics = new(() => TexturePainter.Deferred(new("LoadingTactics", Width, Height, TacticsAt, 2)));

    // The crest: a gold ring round a ball on a navy glow, the name beneath.
    private static Color CrestAt(float u, float v)
    {
        var x = (u - 0.5f) * Aspect;
        var y = v - 0.4f;
        var glow = MathF.Exp(-3f * (x * x + y * y));
        var back = Color.Lerp(NavyDeep, NavyLight, glow);
        // The lettering's box ends 0.8 of its height either side of the centre, so it covers v
        // from about 0.7 to 0.9, clear of the ring, whose lowest point is at 0.65.
        var title = Title(u, v, centreY: 0.8f, height: 0.13f);
        if (title.a > 0f)
            return Over(back, title);
        var r = MathF.Sqrt(x * x + y * y);
        // Across the ring y runs from -0.25 to 0.25, so the blend goes from 0 at the top, plain
        // gold, to 1 at the bottom, the darker orange.
        if (r < 0.25f && r > 0.225f)
            return Color.Lerp(ScreenArt.Gold, new Color(0.8f, 0.5f, 0.1f), (y + 0.25f) / 0.5f);
        if (r < 0.18f)
            return Ball(x / 0.18f, y / 0.18f);
        return back;
    }

    private static readonly Func<Vector3, Color> ClassicBall = BallPainter.Painter(new BallLookEntry("panels", "#F4F4F0", "#151A28", "#C9CCD3"));

    // A classic football seen from the front, turned a little and lit from the upper left.
    private static Color Ball(float x, float y)
    {
        var rr = x * x + y * y;
        // Lifts the point of the unit disc onto the half of the sphere that faces the viewer, at
        // negative z; y is negated because v grows downward. Max keeps a rounding error at the rim
        // from giving the root of a negative number.
        var n = new Vector3(x, -y, -MathF.Sqrt(MathF.Max(0f, 1f - rr)));
        var light = 0.45f + 0.55f * MathF.Max(0f, Vector3.Dot(n, Vector3.Normalize(new Vector3(-0.5f, 0.6f, -0.6f))));
        // Only the pattern lookup uses the turned normal. The light above uses the unturned one,
        // so changing the angles moves the panels but not the highlight.
        var c = ClassicBall(Vector3.Transform(n, Quaternion.CreateFromYawPitchRoll(0.4f, 0.3f, 0f)));
        return new Color(c.r * light, c.g * light, c.b * light);
    }

    // Evening stadium from the side stand: floodlit sky, towers, a crowd, and a mown pitch running away.
    private static Color StadiumAt(float u, float v, bool title)
    {
        const float horizon = 0.52f;
        Color c;
        if (v < horizon)
            c = Sky(u, v, horizon);
        else
            c = Pitch(u, v, horizon);
        if (title)
        {
            var t = Title(u, v, centreY: 0.24f, height: 0.2f);
            if (t.a > 0f)
                c = Over(c, t);
        }
        // Comes after the title so that the lettering darkens with the scene. The factor stays
        // positive: 0.55 at the upper corners and 1 - 0.45 - 0.3 = 0.25 at the lower ones.
        var vignette = 1f - 0.45f * MathF.Pow(MathF.Abs(u - 0.5f) * 2f, 2.5f) - 0.3f * MathF.Pow(v, 4f);
        return new Color(c.r * vignette, c.g * vignette, c.b * vignette);
    }

    private static Color Sky(float u, float v, float horizon)
    {
        var c = Color.Lerp(new Color(0.01f, 0.03f, 0.12f), new Color(0.12f, 0.2f, 0.42f), MathF.Pow(v / horizon, 1.6f));
        foreach (var tower in (ReadOnlySpan<float>)[0.12f, 0.36f, 0.64f, 0.88f])
        {
            var dx = (u - tower) * Aspect;
            var dy = v - 0.1f;
            // A wide faint halo plus a narrow bright core, 1.4 together at the lamp itself. The
            // smaller share of blue added below makes the light warm.
            var glow = 0.5f * MathF.Exp(-(dx * dx + dy * dy) / 0.01f) + 0.9f * MathF.Exp(-(dx * dx + dy * dy) / 0.0006f);
            c = new Color(c.r + glow, c.g + glow * 0.97f, c.b + glow * 0.85f);
            if (MathF.Abs(dx) < 0.004f && v > 0.11f)
                c = new Color(0.03f, 0.04f, 0.08f);
        }
        var stand = horizon - 0.13f + 0.02f * MathF.Sin(u * 3f);
        if (v > stand)
        {
            // Runs from 0 at the stand's upper edge to 1 where the pale strip above the pitch
            // begins; the values beyond 1 are painted over by that strip.
            var row = (v - stand) / (horizon - 0.018f - stand);
            var tier = row * 3f - MathF.Floor(row * 3f);
            // Samples in one cell of the 170-column grid get the same number, so a cell shows one
            // spectator of one colour. The dark bands at the start of each third of the stand
            // separate its tiers.
            var crowd = Hash(MathF.Floor(u * 170f), MathF.Floor(row * 18f));
            var tone = crowd > 0.55f ? Color.Lerp(new Color(0.8f, 0.22f, 0.25f), new Color(0.96f, 0.86f, 0.7f), Hash(crowd, 3f)) : new Color(0.12f, 0.18f, 0.38f);
            var lit = 0.45f + 0.35f * MathF.Exp(-MathF.Pow((u - 0.5f) * 2.2f, 2f));
            c = tier < 0.12f ? new Color(0.03f, 0.04f, 0.09f) : new Color(tone.r * lit, tone.g * lit, tone.b * lit);
        }
        if (v > horizon - 0.018f)
            c = Color.Lerp(new Color(0.9f, 0.9f, 0.92f), ScreenArt.Grass, (v - (horizon - 0.018f)) / 0.018f * 0.3f);
        return c;
    }

    private static Color Pitch(float u, float v, float horizon)
    {
        // Distance grows as v nears the horizon, from about 0.25 at the bottom edge to 60 at the
        // horizon, where the 0.002 prevents a division by zero. Stripes of equal depth therefore
        // get thinner towards the horizon.
        var depth = 0.12f / (v - horizon + 0.002f);
        var x = (u - 0.5f) * depth * 6f;
        var stripe = ((int)MathF.Floor(depth * 2.2f) & 1) == 0;
        var c = stripe ? new Color(0.16f, 0.5f, 0.22f) : new Color(0.2f, 0.58f, 0.26f);
        var lit = 0.75f + 0.35f * MathF.Exp(-MathF.Pow((u - 0.5f) * 2f, 2f));
        c = new Color(c.r * lit, c.g * lit, c.b * lit);
        var circle = MathF.Abs(MathF.Sqrt(x * x + MathF.Pow((depth - 2.2f) * 2.4f, 2f)) - 1.7f);
        // Both line widths scale with depth, which cancels the widening of x: the halfway line
        // covers |u - 0.5| < 0.035 / 6 at any distance, about 11 pixels in all.
        if (MathF.Abs(x) < 0.035f * depth || circle < 0.06f * depth)
            c = Color.Lerp(c, Color.white, 0.85f);
        return c;
    }

    // A tactics board: a dark green pitch from above with the lines, two teams' counters and the runs drawn in chalk.
    private static Color TacticsAt(float u, float v)
    {
        var x = (u - 0.5f) * Aspect * 2f;
        var y = (v - 0.5f) * 2f;
        var c = Color.Lerp(new Color(0.08f, 0.3f, 0.15f), new Color(0.05f, 0.2f, 0.1f), MathF.Sqrt(x * x + y * y) / 2f);
        const float chalk = 0.012f;
        // Each marking is a distance to its outline and the smallest one wins. For the border, the
        // larger of the two differences is zero on the rectangle's edge and negative inside, so
        // Abs turns it into a line.
        var lines = MathF.Min(MathF.Abs(MathF.Max(MathF.Abs(x) - 1.5f, MathF.Abs(y) - 0.82f)), MathF.Abs(x));
        lines = MathF.Min(lines, MathF.Abs(MathF.Sqrt(x * x + y * y) - 0.25f));
        // Taking |x| first draws both penalty areas at once, from 1.14 to 1.5 on either side.
        lines = MathF.Min(lines, MathF.Abs(MathF.Max(MathF.Abs(MathF.Abs(x) - 1.32f) - 0.18f, MathF.Abs(y) - 0.4f)));
        if (lines < chalk)
            c = Color.Lerp(c, Color.white, 0.7f);
        // Flat pairs of x and y, six counters, hence the step of 2. The other team is derived from
        // them by mirroring, squeezing and shifting: (-1.1, -0.45) gives (1.23, 0.45).
        ReadOnlySpan<float> home = [-1.1f, -0.45f, -0.7f, 0.1f, -0.75f, -0.3f, -0.3f, 0.35f, -0.25f, -0.4f, -0.05f, 0.55f];
        for (var i = 0; i < home.Length; i += 2)
        {
            if (Shapes.InDisc(x, y, home[i], home[i + 1], 0.07f))
                return ScreenArt.Gold;
            if (Shapes.InDisc(x, y, -home[i] * 0.8f + 0.35f, -home[i + 1], 0.07f))
                return new Color(0.85f, 0.2f, 0.22f);
        }
        var run = MathF.Abs(y - (-0.3f + 0.55f * MathF.Sin((x + 0.3f) * 1.4f)));
        // The parity of x * 22 leaves out every second piece, which makes dashes about 0.045 long.
        // Counters have already returned, so the run passes beneath them.
        if (x > -0.25f && x < 1.05f && run < chalk && ((int)MathF.Floor(x * 22f) & 1) == 0)
            c = Color.Lerp(c, Color.white, 0.85f);
        return c;
    }

    /// <summary>
    /// Maps the whole texture onto the logo with the same margin of 0.3 that Title allows. The
    /// letters keep their proportions only while (LogoType.Width + 0.6) / 1.6 equals the texture's
    /// 3.5.
    /// </summary>
    private static Color TitleAt(float u, float v) =>
        LogoType.Paint(new Vector2(u * (LogoType.Width + 0.6f) - 0.3f, v * 1.6f - 0.3f));

    /// <summary>The title centred across the picture at a height, as a share of the picture's height.</summary>
    private static Color Title(float u, float v, float centreY, float height)
    {
        // The logo is one unit high in its own coordinates, so a height of 0.2 means 5 units to
        // the picture's height.
        var units = 1f / height;
        var p = new Vector2((u - 0.5f) * Aspect * units + LogoType.Width / 2f, (v - centreY) * units + 0.5f);
        if (p.X < -0.3f || p.X > LogoType.Width + 0.3f || p.Y < -0.3f || p.Y > 1.3f)
            return Color.clear;
        return LogoType.Paint(p);
    }

    /// <summary>
    /// Treats the back as opaque and the front's colour as not yet multiplied by its alpha.
    /// </summary>
    private static Color Over(Color back, Color front) =>
        new(back.r + (front.r - back.r) * front.a, back.g + (front.g - back.g) * front.a, back.b + (front.b - back.b) * front.a);

    private static float Hash(float a, float b)
    {
        // The same pair gives the same number, so the crowd does not change between samples.
        // Subtracting the floor keeps the result from 0 up to 1 for a negative product too.
        var h = MathF.Sin(a * 12.9898f + b * 78.233f) * 43758.547f;
        return h - MathF.Floor(h);
    }
}
