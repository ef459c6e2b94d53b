using System.Numerics;
using Golazo.Engine;

namespace Golazo.UI;

/// <summary>
/// A bar drawn in the GUI pass over its object's rectangle (position = centre, local scale = size, both
/// in screen factors) that eases towards <see cref="Amount"/>, closing about 3/s of the gap in unscaled
/// time. It fills from the left, or from the bottom when <see cref="Vertical"/>; its texture is cut, not squeezed.
/// </summary>
public sealed class ProgressBar : Behaviour
{
    private const float Rate = 3f;

    public Texture2D? BarBack1;
    public Texture2D? Bar1;
    /// <summary>Kept for designers; no behaviour depends on it.</summary>
    public Color StartColor = Color.white;
    /// <summary>The bar's tint.</summary>
    public Color EndColor = Color.white;
    /// <summary>The value to show, 0 … 1.</summary>
    public float Amount = 0.5f;
    /// <summary>The value shown.</summary>
    public float TempAmount = 0.5f;
    public bool Vertical;

    protected internal override void Start() => TempAmount = Amount;

    protected internal override void Update() => TempAmount += Time.unscaledDeltaTime * Rate * (Amount - TempAmount);

    protected internal override void OnGUI()
    {
        GUI.depth = 7;
        float w = Screen.width, h = Screen.height;
        var p = transform.position;
        var s = transform.localScale;
        var q = new Vector2(p.X - 0.5f * s.X, p.Y - 0.5f * s.Y);
        GUI.DrawTexture(new Rect(q.X * w, q.Y * h, s.X * w, s.Y * h), BarBack1);
        GUI.color = EndColor;
        var t = Math.Clamp(TempAmount, 0f, 1f);
        if (Vertical)
            GUI.DrawTextureWithTexCoords(new Rect(q.X * w, (q.Y + s.Y * (1f - t)) * h, s.X * w, s.Y * t * h), Bar1, new Rect(0f, 0f, 1f, t));
        else
            GUI.DrawTextureWithTexCoords(new Rect(q.X * w, q.Y * h, s.X * t * w, s.Y * h), Bar1, new Rect(0f, 0f, t, 1f));
        GUI.color = Color.white;
    }
}
