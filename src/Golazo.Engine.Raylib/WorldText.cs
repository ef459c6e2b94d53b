/*
 * Text is laid out in font pixels with a pen that moves right and a line offset that moves down,
 * and each glyph becomes one textured quad in world space. Draw turns pixels into metres, shifts
 * the start by the anchor and sends the corners through Corner. The right and up vectors passed in
 * set the plane of the text, so they decide which way it faces.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Golazo.Engine.Raylib;

/// <summary>
/// Draws text meshes inside the 3D pass as camera-facing glyph quads at their object's position, so
/// bodies and walls in front of them hide them; call within the world's 3D mode.
/// </summary>
internal sealed class WorldText(FontLibrary fonts)
{
    private const int Quads = 0x0007;
    private const int DefaultSize = 32;

    public unsafe void Draw(TextMesh text, Vector3 right, Vector3 up)
    {
        if (string.IsNullOrEmpty(text.text))
            return;
        var size = text.fontSize > 0 ? text.fontSize : DefaultSize;
        var font = fonts.Get(text.font, size);
        var extent = fonts.Measure(text.text, text.font, size);
        // Lines lie size pixels apart, so one line spans exactly lineHeight metres: 0.5 metres at
        // size 32 gives 0.015625 metres a pixel.
        var metresPerPixel = text.lineHeight / size;
        // Glyph measures are in the font's base size; a base of 64 drawn at 32 halves them.
        var scale = size / (float)font.BaseSize;
        var column = (int)text.anchor % 3;
        var row = (int)text.anchor / 3;
        // Origin is the top-left corner of the whole block. Anchor 4 gives column 1 and row 1,
        // which moves it half the extent left and half up, centring the text on the object.
        var origin = text.transform.position - right * (extent.X * column * 0.5f * metresPerPixel) + up * (extent.Y * row * 0.5f * metresPerPixel);
        var c = Color32.From(text.color);
        var width = (float)font.Texture.Width;
        var height = (float)font.Texture.Height;
        var padding = font.GlyphPadding;
        var pen = 0f;
        var line = 0f;
        Rlgl.SetTexture(font.Texture.Id);
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(c.r, c.g, c.b, c.a);
        foreach (var ch in text.text)
        {
            if (ch == '\n')
            {
                pen = 0f;
                line += size;
                continue;
            }
            var index = GetGlyphIndex(font, ch);
            var glyph = font.Glyphs[index];
            var rec = font.Recs[index];
            // A space draws no quad but still advances the pen below.
            if (ch != ' ')
            {
                // The quad grows by the padding on each side, and so do the texture coordinates,
                // which keeps the glyph at its true size.
                var x = pen + (glyph.OffsetX - padding) * scale;
                var y = line + (glyph.OffsetY - padding) * scale;
                var w = (rec.Width + 2 * padding) * scale;
                var h = (rec.Height + 2 * padding) * scale;
                var u0 = (rec.X - padding) / width;
                var v0 = (rec.Y - padding) / height;
                var u1 = (rec.X + rec.Width + padding) / width;
                var v1 = (rec.Y + rec.Height + padding) / height;
                var topLeft = origin + (right * x - up * y) * metresPerPixel;
                var across = right * (w * metresPerPixel);
                var down = up * (h * metresPerPixel);
                Corner(topLeft, u0, v0);
                Corner(topLeft - down, u0, v1);
                Corner(topLeft - down + across, u1, v1);
                Corner(topLeft + across, u1, v0);
            }
            // A glyph without an advance of its own moves the pen by its width, so the next one
            // does not land on top of it.
            pen += (glyph.AdvanceX == 0 ? rec.Width : glyph.AdvanceX) * scale;
        }
        Rlgl.End();
        // Unbinds the font's texture, so later drawing does not sample it.
        Rlgl.SetTexture(0);
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        // The texture coordinate comes first because a vertex takes the one current when it is
        // issued.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
