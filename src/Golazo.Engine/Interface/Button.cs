namespace Golazo.Engine;

/// <summary>
/// A retained-interface button: clicked when the pointer is pressed and released over it (the finger lands
/// and lifts on it, on the touch platform). It tints its target graphic while hovered, pressed or not
/// interactable.
/// </summary>
public sealed class Button : Behaviour
{
    /// <summary>The handler the screen binds: called once per click.</summary>
    public Action? onClick;

    /// <summary>A button that is not interactable ignores the pointer and shows <see cref="disabledTint"/>.</summary>
    public bool interactable = true;

    /// <summary>The graphic tinted by the button's state; by default the <see cref="Image"/> on the same object.</summary>
    public Graphic? targetGraphic;

    public Color normalTint = Color.white;
    public Color hoverTint = new(0.9f, 0.9f, 0.9f);
    public Color pressedTint = new(0.72f, 0.72f, 0.72f);
    public Color disabledTint = new(0.6f, 0.6f, 0.6f, 0.6f);

    private bool pressedOnIt;
    private Canvas? canvas;

    /// <summary>The pointer is over the button this frame.</summary>
    public bool isHovered { get; private set; }

    /// <summary>The pointer went down on the button and has not been released yet.</summary>
    public bool isPressed => pressedOnIt;

    protected internal override void Awake() => targetGraphic ??= GetComponent<Image>();

    protected internal override void OnDisable()
    {
        pressedOnIt = false;
        isHovered = false;
        ApplyTint();
    }

    protected internal override void Update()
    {
        // Nobody points at an unwatched run's interface, so nothing can be hovered or clicked.
        if (gameObject.runtime.Unwatched)
            return;
        var rectTransform = GetComponent<RectTransform>();
        var pointer = Pointer.Read();
        canvas ??= GetComponentInParent<Canvas>();
        isHovered = interactable && pointer.present && canvas?.IsCovered() != true && rectTransform is not null && rectTransform.screenRect.Contains(pointer.position);
        if (!interactable)
            pressedOnIt = false;
        else if (pointer.down && isHovered)
            pressedOnIt = true;
        else if (pointer.up || !pointer.held)
        {
            var click = pressedOnIt && isHovered && pointer.up;
            pressedOnIt = false;
            if (click)
                onClick?.Invoke();
        }
        ApplyTint();
    }

    private void ApplyTint()
    {
        if (targetGraphic is null)
            return;
        targetGraphic.tint = !interactable ? disabledTint : pressedOnIt && isHovered ? pressedTint : isHovered ? hoverTint : normalTint;
    }
}
