using System.Numerics;
using Golazo.Engine;

namespace Golazo.UI;

/// <summary>
/// A short-lived floating text or picture drawn in the GUI pass at its object's position (screen factors),
/// sized by its local scale: over <see cref="LifeTime"/> seconds of unscaled time it blends its scale and
/// colour from the start values to the end values, drifts by <see cref="Velocity"/>, then removes itself.
/// </summary>
public sealed class GUIAnimElement1 : Behaviour
{
    public GUISkin? skin;
    public string Text = "";
    public Texture2D? Background;
    public float LifeTime = 2f;
    /// <summary>Age in seconds.</summary>
    public float Life;
    /// <summary>Font size as a fraction of the screen width.</summary>
    public float FontSize = 0.04f;
    public float StartScale = 1f;
    public float EndScale = 1f;
    private float Scale = 1f;
    public Color StartTextColor = Color.white;
    public Color EndTextColor = Color.white;
    private Color TextColor = Color.white;
    /// <summary>Movement per second, in screen factors.</summary>
    public Vector3 Velocity;

    protected internal override void Start() => Life = 0f;

    protected internal override void Update()
    {
        var dt = Time.unscaledDeltaTime;
        Life += dt;
        if (Life >= LifeTime)
            Destroy(gameObject);
        var t = Math.Clamp(LifeTime > 0f ? Life / LifeTime : 1f, 0f, 1f);
        Scale = StartScale + (EndScale - StartScale) * t;
        TextColor = Color.Lerp(StartTextColor, EndTextColor, t);
        transform.position += Velocity * dt;
    }

    protected internal override void OnGUI()
    {
        GUI.depth = 10;
        var own = skin ??= new GUISkin();
        GUI.skin = own;
        var p = new Vector2(transform.position.X, transform.position.Y);
        var s = new Vector2(transform.localScale.X, transform.localScale.Y);
        own.label.fontSize = (int)(Scale * FontSize * Screen.width);
        own.label.alignment = TextAnchor.MiddleCenter;
        if (Background is not null)
        {
            GUI.color = TextColor;
            GeneralHelper.DrawCenterTextureFactor(p, Scale * s, Background);
        }
        if (!string.IsNullOrEmpty(Text))
            GeneralHelper.DrawShadowTextFactor(p - 0.5f * s, s, Text, TextColor);
    }
}
