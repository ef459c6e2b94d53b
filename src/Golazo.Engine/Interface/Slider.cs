using System.Numerics;

namespace Golazo.Engine;

/// <summary>
/// A horizontal slider from 0 to 1, dragged by the pointer. Its fill is stretched to the value and its
/// handle placed at it, from the left edge or, for a right-to-left screen, from the right;
/// <see cref="onValueChanged"/> hears every change.
/// </summary>
public sealed class Slider : Behaviour
{
    private float current;
    private bool fromRight;
    private bool dragging;
    private Canvas? canvas;

    /// <summary>Called with the new value whenever it changes.</summary>
    public Action<float>? onValueChanged;

    public bool interactable = true;

    /// <summary>Stretched from the starting edge to the value.</summary>
    public RectTransform? fillRect;

    /// <summary>Anchored at the value.</summary>
    public RectTransform? handleRect;

    /// <summary>The value, clamped to 0 to 1.</summary>
    public float value
    {
        get => current;
        set
        {
            var clamped = Math.Clamp(value, 0f, 1f);
            if (clamped == current)
                return;
            current = clamped;
            UpdateVisuals();
            onValueChanged?.Invoke(current);
        }
    }

    /// <summary>The value grows from the right edge to the left, as a right-to-left screen reads.</summary>
    public bool FillsFromRight
    {
        get => fromRight;
        set
        {
            fromRight = value;
            UpdateVisuals();
        }
    }

    /// <summary>Sets the value without calling the handler (a screen showing a saved setting).</summary>
    public void SetValueWithoutNotify(float newValue)
    {
        current = Math.Clamp(newValue, 0f, 1f);
        UpdateVisuals();
    }

    protected internal override void Awake() => UpdateVisuals();

    protected internal override void OnDisable() => dragging = false;

    protected internal override void Update()
    {
        var rectTransform = GetComponent<RectTransform>();
        if (!interactable || rectTransform is null)
        {
            dragging = false;
            return;
        }
        var pointer = Pointer.Read();
        var area = rectTransform.screenRect;
        canvas ??= GetComponentInParent<Canvas>();
        // A press on a page opened over this one is the page's, not this slider's.
        if (pointer.down && area.Contains(pointer.position) && canvas?.IsCovered() != true)
            dragging = true;
        if (dragging && pointer.held && area.width > 0f)
            value = (fromRight ? area.xMax - pointer.position.X : pointer.position.X - area.x) / area.width;
        if (!pointer.held)
            dragging = false;
    }

    private void UpdateVisuals()
    {
        var (start, end) = fromRight ? (1f - current, 1f) : (0f, current);
        if (fillRect is not null)
        {
            fillRect.anchorMin = new Vector2(start, fillRect.anchorMin.Y);
            fillRect.anchorMax = new Vector2(end, fillRect.anchorMax.Y);
        }
        var at = fromRight ? start : end;
        if (handleRect is not null)
        {
            handleRect.anchorMin = new Vector2(at, handleRect.anchorMin.Y);
            handleRect.anchorMax = new Vector2(at, handleRect.anchorMax.Y);
        }
    }
}
