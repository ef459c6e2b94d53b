using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlRectangle = Raylib_cs.Rectangle;

namespace Golazo.Engine.Raylib;

/// <summary>Draws the GUI pass's and the canvases' commands in screen pixels from the top-left.</summary>
internal sealed class GuiDrawer(FontLibrary fonts, GpuTextures textures)
{
    private const int DefaultSize = 32;

    public void Draw(IReadOnlyList<DrawCommand> commands, int frame)
    {
        for (var i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            switch (c.kind)
            {
                case DrawKind.Rect:
                    DrawRect(c);
                    break;
                case DrawKind.Texture:
                    DrawTextureCommand(c, frame);
                    break;
                case DrawKind.Label:
                    if (!string.IsNullOrEmpty(c.text))
                        DrawLabel(c.text, c.font, c.fontSize, c.rect, c.alignment, c.color);
                    break;
            }
        }
    }

    public void DrawLabel(string text, Font? font, int size, Rect rect, TextAnchor anchor, Color color)
    {
        var pixelSize = size > 0 ? size : DefaultSize;
        var extent = fonts.Measure(text, font, pixelSize);
        var column = (int)anchor % 3;
        var row = (int)anchor / 3;
        var x = rect.x + (rect.width - extent.X) * column * 0.5f;
        var y = rect.y + (rect.height - extent.Y) * row * 0.5f;
        fonts.Draw(text, font, pixelSize, new Vector2(MathF.Round(x), MathF.Round(y)), MeshBatches.ToRaylib(color));
    }

    private static void DrawRect(in DrawCommand c)
    {
        var r = new RlRectangle(c.rect.x, c.rect.y, c.rect.width, c.rect.height);
        var colour = MeshBatches.ToRaylib(c.color);
        var shortest = MathF.Min(r.Width, r.Height);
        if (c.cornerRadius > 0f && shortest > 0f)
            DrawRectangleRounded(r, Math.Min(1f, 2f * c.cornerRadius / shortest), 8, colour);
        else
            DrawRectangleRec(r, colour);
    }

    private void DrawTextureCommand(in DrawCommand c, int frame)
    {
        if (c.texture is null)
            return;
        var texture = textures.Get(c.texture, frame);
        var s = c.source.width > 0f && c.source.height > 0f ? c.source : new Rect(0f, 0f, 1f, 1f);
        var source = new RlRectangle(s.x * texture.Width, s.y * texture.Height, s.width * texture.Width, s.height * texture.Height);
        var half = new Vector2(c.rect.width, c.rect.height) * 0.5f;
        var dest = new RlRectangle(c.rect.x + half.X, c.rect.y + half.Y, c.rect.width, c.rect.height);
        DrawTexturePro(texture, source, dest, half, c.rotation, MeshBatches.ToRaylib(c.color));
    }
}
