using System.Numerics;
using Golazo.Engine;

namespace Golazo.Content;

/// <summary>
/// Brings an element in when its screen opens: it slides in from the side of the screen it sits on
/// (its pivot's side, so a mirrored layout slides from the other side) and grows to its size, easing out,
/// in real time so that it also plays over a paused game.
/// </summary>
public sealed class EaseIn : Behaviour, ILanguageListener
{
    private const float Seconds = 0.4f;

    /// <summary>Seconds before the element starts to move.</summary>
    public float Delay;
    /// <summary>How far away it starts, in canvas units.</summary>
    public float Distance = 60f;
    /// <summary>The scale it grows from.</summary>
    public float StartScale = 1f;

    private RectTransform? rect;
    private Vector2 home;
    private Vector2 direction;
    private float elapsed;

    protected internal override void Start()
    {
        rect = GetComponent<RectTransform>();
        if (rect is null)
            return;
        home = rect.anchoredPosition;
        direction = new Vector2(Side(rect.pivot.X), Side(rect.pivot.Y));
        Apply(0f);
    }

    protected internal override void Update()
    {
        if (rect is null)
            return;
        elapsed += Time.unscaledDeltaTime;
        var share = Math.Clamp((elapsed - Delay) / Seconds, 0f, 1f);
        Apply(1f - MathF.Pow(1f - share, 3f));
        if (share >= 1f)
            enabled = false;
    }

    /// <summary>
    /// A language switch ends the move at once: a mirrored element has just been put in its place for the
    /// new direction, which must stand; any other goes home.
    /// </summary>
    public void ChangedLanguage(string languageCode)
    {
        if (rect is null || !enabled)
            return;
        enabled = false;
        transform.localScale = Vector3.One;
        if (GetComponent<Services.MirroredLayout>() is null)
            rect.anchoredPosition = home;
    }

    private void Apply(float eased)
    {
        rect!.anchoredPosition = home + direction * Distance * (1f - eased);
        var scale = StartScale + (1f - StartScale) * eased;
        transform.localScale = new Vector3(scale, scale, 1f);
    }

    // A pivot on the low side comes from further down or left; a centred one does not move along that axis.
    private static float Side(float pivot) => pivot < 0.25f ? -1f : pivot > 0.75f ? 1f : 0f;
}
