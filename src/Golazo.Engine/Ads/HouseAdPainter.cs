/*
 * Lays out and queues the banner and the full-screen card of HouseAds, which calls DrawBanner and
 * DrawCard before the interface is drawn and tests presses against CloseButton. Each rectangle is
 * computed afresh from the screen size through Scale, in pixels from the top-left corner. The
 * drawing ends in commands added to the DrawList at one shared depth, so the order of the calls is
 * the stacking order: backgrounds first, text last. The only state kept between frames is the last
 * countdown text.
 */
using System.Globalization;
using System.Numerics;

namespace Golazo.Engine;

/// <summary>
/// Draws the house banner and cards over every screen (after all canvases), in the interface's style:
/// rounded translucent navy panels, framed pictures, white text with a soft shadow and a gold accent.
/// Mirrored for right-to-left languages.
/// </summary>
internal sealed class HouseAdPainter
{
    /// <summary>Canvas order above every screen's canvas.</summary>
    public const int Order = 1_000_000;

    private static readonly Color Panel = new(0.07f, 0.11f, 0.24f, 0.95f);
    private static readonly Color Dim = new(0f, 0f, 0f, 0.6f);
    private static readonly Color Shadow = new(0f, 0f, 0f, 0.5f);
    private static readonly Color Soft = new(0.82f, 0.86f, 0.94f);
    private static readonly Color Gold = new(0.98f, 0.78f, 0.25f);
    private static readonly Color Navy = new(0.07f, 0.11f, 0.24f);
    private static readonly Color Backdrop = new(0.13f, 0.2f, 0.38f);

    /// <summary>
    /// One remembered countdown text and what it was made from. A running card has more than zero
    /// seconds left, so -1 matches no count and the first call composes the text.
    /// </summary>
    private int countdownSecond = -1;
    private string countdownKey = "";
    private string countdownLanguage = "";
    private string countdownText = "";

    /// <summary>
    /// HouseAds uses this same rectangle to detect the closing press, so the drawn button and the
    /// place that reacts move together. At 1280 × 720 it is 52 pixels square at (982, 146), or at x
    /// 246 when mirrored.
    /// </summary>
    public Rect CloseButton(float w, float h)
    {
        var s = Scale(w, h);
        var panel = CardPanel(w, h);
        var size = 52f * s;
        var x = RightToLeft ? panel.x + 16f * s : panel.xMax - 16f * s - size;
        return new Rect(x, panel.y + 16f * s, size, size);
    }

    /// <summary>The banner's strip across the top centre, in pixels from the top-left of a w × h screen.</summary>
    public static Rect BannerStrip(float w, float h)
    {
        var s = Scale(w, h);
        return new Rect((w - 468f * s) * 0.5f, 6f * s, 468f * s, 64f * s);
    }

    /// <summary>
    /// From the reading side come the tag, the picture and then the text, which takes the width
    /// left over. At 1280 × 720 the strip runs from x 406 to 874, with the picture at 462 and the
    /// text from 522 to 858; mirrored, the picture is at 770 and the text runs from 422 to 758.
    /// </summary>
    public void DrawBanner(HouseAdCreative creative, float w, float h, DrawList list)
    {
        var s = Scale(w, h);
        var rtl = RightToLeft;
        var strip = BannerStrip(w, h);
        Fill(list, strip, creative.Accent.WithAlpha(0.9f), 16f * s);
        // Covering all but the outer 2 units leaves the accent as a border; the radius shrinks by
        // the same 2 so that the border stays even round the corners.
        Fill(list, Inset(strip, 2f * s), Panel, 14f * s);
        var tag = new Rect(rtl ? strip.xMax - 46f * s : strip.x + 12f * s, strip.y + 22f * s, 34f * s, 20f * s);
        Tag(list, tag, s);
        var picture = new Rect(rtl ? tag.x - 58f * s : tag.xMax + 10f * s, strip.y + 8f * s, 48f * s, 48f * s);
        Framed(list, picture, creative.Picture, creative.Accent, s);
        var textX = rtl ? strip.x + 16f * s : picture.xMax + 12f * s;
        var textWidth = rtl ? picture.x - 12f * s - textX : strip.xMax - 16f * s - textX;
        var align = rtl ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft;
        Label(list, new Rect(textX, strip.y + 6f * s, textWidth, 30f * s), creative.Title(), 22f * s, Color.white, align);
        Label(list, new Rect(textX, strip.y + 34f * s, textWidth, 24f * s), creative.Line(), 16f * s, Soft, align);
    }

    /// <summary>
    /// Queues the dimming first, then the accent border, the panel and its contents. It only draws:
    /// the time left and the closing are handled by HouseAds.
    /// </summary>
    public void DrawCard(HouseAdCard card, float w, float h, InputState input, DrawList list)
    {
        var s = Scale(w, h);
        var rtl = RightToLeft;
        Fill(list, new Rect(0f, 0f, w, h), Dim, 0f);
        var panel = CardPanel(w, h);
        // A negative inset grows the rectangle, so 3 units of accent show around the panel, and
        // the radius grows from 28 to 31 to match.
        Fill(list, Inset(panel, -3f * s), card.Creative.Accent.WithAlpha(0.95f), 31f * s);
        Fill(list, panel, Panel, 28f * s);

        var picture = new Rect(rtl ? panel.xMax - 48f * s - 320f * s : panel.x + 48f * s, panel.y + 70f * s, 320f * s, 320f * s);
        Framed(list, picture, card.Creative.Picture, card.Creative.Accent, s);

        var textX = rtl ? panel.x + 40f * s : picture.xMax + 36f * s;
        // Both directions leave the same width: at 1280 × 720 the text gets 376 pixels, from x 634
        // as usual or from 270 when mirrored.
        var textWidth = rtl ? picture.x - 36f * s - textX : panel.xMax - 40f * s - textX;
        var align = rtl ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft;
        Tag(list, new Rect(rtl ? textX + textWidth - 44f * s : textX, panel.y + 96f * s, 44f * s, 26f * s), s);
        Label(list, new Rect(textX, panel.y + 136f * s, textWidth, 96f * s), card.Creative.Title(), 40f * s, Color.white, align);
        Label(list, new Rect(textX, panel.y + 232f * s, textWidth, 60f * s), card.Creative.Line(), 24f * s, Soft, align);
        DrawProgress(list, card, new Rect(textX, panel.y + 320f * s, textWidth, 70f * s), s, rtl);
        DrawCloseButton(list, CloseButton(w, h), input, s);
    }

    /// <summary>
    /// Once a video has paid, SecondsLeft counts the thanks time while Length still holds the full
    /// run. The early return keeps the bar from being drawn with that mix, which would show it
    /// dropping back to 70 percent.
    /// </summary>
    private void DrawProgress(DrawList list, HouseAdCard card, Rect area, float s, bool rtl)
    {
        var align = rtl ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft;
        if (card.Rewarded)
        {
            Label(list, area, Words.Get("AdRewardEarned", "Reward earned!"), 32f * s, Gold, align);
            return;
        }
        // The share of the time that has passed: 2 seconds left of 5 gives 0.6.
        var share = Math.Clamp(1f - card.SecondsLeft / card.Length, 0f, 1f);
        var track = new Rect(area.x, area.y + 8f * s, area.width, 14f * s);
        Fill(list, track, new Color(1f, 1f, 1f, 0.18f), 7f * s);
        var filled = track.width * share;
        // The bar grows from the reading side, so when mirrored its right edge stays fixed.
        Fill(list, new Rect(rtl ? track.xMax - filled : track.x, track.y, filled, track.height), Gold, 7f * s);
        var key = card.Kind == HouseAdKind.RewardedVideo ? "AdRewardIn" : "AdClosesIn";
        var fallback = card.Kind == HouseAdKind.RewardedVideo ? "Reward in" : "Closes in";
        // Rounding up shows 5 for 4.2 seconds left and keeps the count at 1 or more until the time
        // is up.
        var text = Countdown(key, fallback, (int)MathF.Ceiling(card.SecondsLeft), rtl);
        Label(list, new Rect(area.x, area.y + 30f * s, area.width, 40f * s), text, 24f * s, Color.white, align);
    }

    // The word and the seconds, composed once per second. Persian is stored in display order, so the
    // number goes before the word there.
    private string Countdown(string key, string fallback, int seconds, bool rtl)
    {
        // The language is part of the comparison, so a switch within the same second still
        // recomposes the text.
        var language = Localization.CurrentLanguage;
        if (seconds == countdownSecond && key == countdownKey && language == countdownLanguage)
            return countdownText;
        (countdownSecond, countdownKey, countdownLanguage) = (seconds, key, language);
        var word = Words.Get(key, fallback);
        var number = seconds.ToString(CultureInfo.InvariantCulture);
        countdownText = rtl ? number + " " + word : word + " " + number;
        return countdownText;
    }

    /// <summary>
    /// Only the look is decided here; the press is read by HouseAds.
    /// </summary>
    private static void DrawCloseButton(DrawList list, Rect button, InputState input, float s)
    {
        // The mouse is measured from the bottom and the button from the top: on a 720-pixel
        // screen, y 500 becomes 220.
        var mouse = new Vector2(input.MousePosition.X, input.ScreenSize.Y - input.MousePosition.Y);
        var hovered = button.Contains(mouse);
        Fill(list, button, new Color(1f, 1f, 1f, hovered ? 0.38f : 0.16f), button.width * 0.5f);
        Label(list, button, "×", 40f * s, Color.white, TextAnchor.MiddleCenter);
    }

    /// <summary>
    /// The text follows the height of the tag: 20 units high gives size 14.
    /// </summary>
    private static void Tag(DrawList list, Rect tag, float s)
    {
        Fill(list, tag, Gold, tag.height * 0.5f);
        Label(list, tag, Words.Get("AdTag", "AD"), tag.height * 0.7f, Navy, TextAnchor.MiddleCenter, shadow: false);
    }

    /// <summary>
    /// A creative without a picture keeps a plain square of its accent colour inside the white
    /// frame.
    /// </summary>
    private static void Framed(DrawList list, Rect picture, Texture2D? texture, Color accent, float s)
    {
        Fill(list, Inset(picture, -4f * s), Color.white, 10f * s);
        Fill(list, picture, texture is null ? accent : Backdrop, 8f * s);
        if (texture is null)
            return;
        // Added after the backdrop, which therefore shows through where the picture is
        // transparent. The source rectangle spans the whole texture in shares from 0 to 1.
        list.AddCanvas(new DrawCommand
        {
            kind = DrawKind.Texture,
            rect = picture,
            depth = Order,
            color = Color.white,
            texture = texture,
            source = new Rect(0f, 0f, 1f, 1f),
        });
    }

    /// <summary>
    /// Both the drawing and the close button start from this panel. At 1280 × 720 it is 820 × 460
    /// at (230, 130); at 640 × 720 the scale is 0.5, giving 410 × 230 at (115, 245).
    /// </summary>
    private static Rect CardPanel(float w, float h)
    {
        var s = Scale(w, h);
        var size = new Vector2(MathF.Min(820f * s, w - 40f * s), 460f * s);
        return new Rect((w - size.X) * 0.5f, (h - size.Y) * 0.5f, size.X, size.Y);
    }

    // Laid out for 1280 × 720 and scaled to fit, as the screens' canvases are: a window narrower than 16:9 shrinks it.
    private static float Scale(float w, float h) => MathF.Min(w / 1280f, h / 720f);

    /// <summary>
    /// Looked up on each use, so the layout follows the text table now in force; a value other than
    /// RTL reads left to right.
    /// </summary>
    private static bool RightToLeft => Words.Get("LANGUAGE_ALLIGNMENT", "LTR") == "RTL";

    /// <summary>
    /// Moves each edge inwards, so width and height lose twice the amount.
    /// </summary>
    private static Rect Inset(Rect r, float by) => new(r.x + by, r.y + by, r.width - 2f * by, r.height - 2f * by);

    private static void Fill(DrawList list, Rect rect, Color color, float radius) =>
        list.AddCanvas(new DrawCommand { kind = DrawKind.Rect, rect = rect, depth = Order, color = color, cornerRadius = radius });

    /// <summary>
    /// Empty text adds no command, as with the plain house creative, whose line is empty. The size
    /// is rounded to whole pixels and kept at 1 or more for very small windows.
    /// </summary>
    private static void Label(DrawList list, Rect rect, string text, float size, Color color, TextAnchor align, bool shadow = true)
    {
        if (string.IsNullOrEmpty(text))
            return;
        var command = new DrawCommand
        {
            kind = DrawKind.Label,
            rect = rect,
            depth = Order,
            color = color,
            text = text,
            font = Font.Default,
            fontSize = Math.Max(1, (int)MathF.Round(size)),
            alignment = align,
        };
        if (shadow)
        {
            // The offset is 6 percent of the size but at least one pixel: 2.4 at size 40, 1 at
            // size 16.
            var offset = MathF.Max(1f, size * 0.06f);
            // The shadow is queued before the text so that it lies beneath, and its opacity is
            // multiplied by the text's, so faint text casts a faint shadow.
            list.AddCanvas(command with { rect = new Rect(rect.x + offset, rect.y + offset, rect.width, rect.height), color = Shadow.WithAlpha(Shadow.a * color.a) });
        }
        list.AddCanvas(command);
    }
}
