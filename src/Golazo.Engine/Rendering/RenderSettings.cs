namespace Golazo.Engine;

/// <summary>Scene-wide look: ambient light, the sky's gradient, and the scale the 3D scene is drawn at.</summary>
public sealed class RenderSettings
{
    /// <summary>The least <see cref="renderScale"/> a host draws at.</summary>
    public const float SmallestRenderScale = 0.25f;

    public Color ambientLight = new(0.35f, 0.38f, 0.45f);
    public Color skyTop = new(0.02f, 0.05f, 0.16f);
    public Color skyHorizon = new(0.10f, 0.18f, 0.35f);

    /// <summary>
    /// The 3D scene's resolution as a share of the window's (1 = full): below 1 the window host draws the scene
    /// into a smaller picture and stretches it over the window; the interface is always drawn at full resolution.
    /// </summary>
    public float renderScale = 1f;

    public static RenderSettings current => Runtime.Current.Service<RenderSettings>();
}
