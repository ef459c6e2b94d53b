namespace Golazo.Engine;

/// <summary>
/// The immediate-mode GUI: during <see cref="Behaviour.OnGUI"/>, records textures, labels and filled
/// rectangles in pixel rectangles (origin at the top-left corner, y down) into the runtime's
/// <see cref="DrawList"/>. Lower <see cref="depth"/> draws on top; equal depths keep call order.
/// </summary>
public static class GUI
{
    private static GuiState state => Runtime.Current.Service<GuiState>();

    /// <summary>Depth of what is drawn from now on: lower draws on top.</summary>
    public static int depth
    {
        get => state.depth;
        set => state.depth = value;
    }

    /// <summary>Tint of everything drawn from now on, alpha included.</summary>
    public static Color color
    {
        get => state.color;
        set => state.color = value;
    }

    /// <summary>The current skin; setting null restores the default one.</summary>
    public static GUISkin skin
    {
        get => state.skin;
        set => state.skin = value ?? state.defaultSkin;
    }

    /// <summary>Draws a texture stretched into the rectangle, tinted by <see cref="color"/>. A null texture draws nothing.</summary>
    public static void DrawTexture(Rect position, Texture2D? image) => DrawTextureWithTexCoords(position, image, new Rect(0f, 0f, 1f, 1f));

    /// <summary>Draws the part <paramref name="texCoords"/> (0 … 1 across and down) of a texture over the rectangle; a null texture draws nothing.</summary>
    public static void DrawTextureWithTexCoords(Rect position, Texture2D? image, Rect texCoords)
    {
        if (image is null)
            return;
        var s = state;
        Record(new DrawCommand
        {
            kind = DrawKind.Texture,
            rect = position,
            depth = s.depth,
            color = s.color,
            texture = image,
            source = texCoords,
        });
    }

    /// <summary>Draws text with the current skin's label style.</summary>
    public static void Label(Rect position, string? text) => Label(position, text, state.skin.label);

    /// <summary>Draws text aligned in the rectangle; null or empty text draws nothing.</summary>
    public static void Label(Rect position, string? text, GUIStyle style)
    {
        ArgumentNullException.ThrowIfNull(style);
        if (string.IsNullOrEmpty(text))
            return;
        var s = state;
        Record(new DrawCommand
        {
            kind = DrawKind.Label,
            rect = position,
            depth = s.depth,
            color = s.color * style.normal.textColor,
            text = text,
            font = style.font ?? s.skin.font,
            fontSize = style.fontSize > 0 ? style.fontSize : GUIStyle.DefaultFontSize,
            alignment = style.alignment,
        });
    }

    /// <summary>Fills the rectangle with a colour (tinted by <see cref="color"/>), corners rounded by the radius in pixels.</summary>
    public static void Box(Rect position, Color fill, float cornerRadius = 0f)
    {
        var s = state;
        Record(new DrawCommand
        {
            kind = DrawKind.Rect,
            rect = position,
            depth = s.depth,
            color = s.color * fill,
            cornerRadius = cornerRadius,
        });
    }

    private static void Record(in DrawCommand command) => Runtime.Current.Service<DrawList>().AddGui(command);
}
