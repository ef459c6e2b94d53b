namespace Golazo.Engine;

/// <summary>Scene-wide look: ambient light and the sky's gradient.</summary>
public sealed class RenderSettings
{
    public Color ambientLight = new(0.35f, 0.38f, 0.45f);
    public Color skyTop = new(0.02f, 0.05f, 0.16f);
    public Color skyHorizon = new(0.10f, 0.18f, 0.35f);

    public static RenderSettings current => Runtime.Current.Service<RenderSettings>();
}
