using System.Numerics;

namespace Golazo.Engine;

/// <summary>
/// The root of a screen's retained interface. Its units are square and scaled so that the reference size fits
/// the screen: at the reference aspect ratio or wider the canvas is <see cref="referenceHeight"/> high and as wide
/// as the screen asks; on a narrower screen it is <see cref="referenceWidth"/> wide and taller, so nothing laid out
/// for the reference size falls off the sides. With <see cref="widthFollowsAspect"/> off, the reference size is
/// stretched to the screen. In each GUI pass it records its active elements, parents under children, into the
/// runtime's <see cref="DrawList"/>. Elements are hidden and shown by their objects' activity.
/// </summary>
public sealed class Canvas : Behaviour
{
    /// <summary>Height of the canvas in its own units on a screen of the reference aspect ratio or wider.</summary>
    public float referenceHeight = 720f;

    /// <summary>Width of the canvas in its own units on a screen of the reference aspect ratio or narrower.</summary>
    public float referenceWidth = 1280f;

    /// <summary>Units stay square and the canvas grows along the screen's longer side; off, the reference size is stretched.</summary>
    public bool widthFollowsAspect = true;

    /// <summary>Canvases draw in rising order: a higher order draws over a lower one.</summary>
    public int sortingOrder;

    /// <summary>
    /// An overlay that takes the pointer: while it is active, the buttons of every canvas of lower order
    /// ignore the pointer, so a click on the overlay never reaches the screen underneath.
    /// </summary>
    public bool modal;

    /// <summary>
    /// The interface camera whose rays hit the elements' colliders (on the layer "UI"); null uses the
    /// nearest camera on the canvas's object or above it. Without a camera, colliders are left where they are.
    /// </summary>
    public Camera? worldCamera;

    /// <summary>Distance in front of the interface camera of the plane the elements' colliders are placed on.</summary>
    public float planeDistance = 10f;

    /// <summary>Pixels per canvas unit, across and down.</summary>
    public Vector2 scale
    {
        get
        {
            float w = Screen.width, h = Screen.height;
            if (!widthFollowsAspect)
                return new Vector2(w / referenceWidth, h / referenceHeight);
            var fit = MathF.Min(w / referenceWidth, h / referenceHeight);
            return new Vector2(fit, fit);
        }
    }

    /// <summary>The canvas's rectangle in its units: lower-left corner at the origin.</summary>
    public Rect rect
    {
        get
        {
            var s = scale;
            return new Rect(0f, 0f, Screen.width / s.X, Screen.height / s.Y);
        }
    }

    /// <summary>A rectangle in canvas units (x, y the lower-left corner, y up) in screen pixels from the top-left corner.</summary>
    public Rect ToPixels(Rect units)
    {
        var s = scale;
        return new Rect(units.x * s.X, Screen.height - (units.y + units.height) * s.Y, units.width * s.X, units.height * s.Y);
    }

    /// <summary>Places the elements' colliders before the first frame's ray casts.</summary>
    protected internal override void OnEnable()
    {
        if (modal)
            Runtime.Current.Service<ModalCanvases>().Open.Add(this);
    }

    protected internal override void OnDisable() => Runtime.Current.Service<ModalCanvases>().Open.Remove(this);

    /// <summary>True when an active modal canvas of a higher order than this one lies over it.</summary>
    internal bool IsCovered()
    {
        foreach (var overlay in Runtime.Current.Service<ModalCanvases>().Open)
        {
            if (overlay != this && overlay.sortingOrder > sortingOrder)
                return true;
        }
        return false;
    }

    protected internal override void Start() => PlaceColliders();

    /// <summary>Places the elements' colliders after this frame's movement, for the next frame's ray casts.</summary>
    protected internal override void LateUpdate()
    {
        if (!Runtime.Current.Unwatched)
            PlaceColliders();
    }

    protected internal override void OnGUI()
    {
        if (Runtime.Current.Unwatched)
            return;
        var list = Runtime.Current.Service<DrawList>();
        var s = scale;
        var units = rect;
        RecordGraphics(transform, ToPixels(units), s.Y, list);
        var recorder = new GraphicsRecorder(this, s.Y, list);
        Walk(ref recorder);
    }

    private void PlaceColliders()
    {
        var camera = worldCamera ?? GetComponentInParent<Camera>();
        if (camera is not null)
            CanvasColliders.Place(this, camera);
    }

    /// <summary>
    /// Visits every active element under the canvas, parents before children, with its rectangle in canvas
    /// units and its inherited scale. Elements under a nested canvas belong to that canvas and are skipped.
    /// </summary>
    internal void Walk<TVisitor>(ref TVisitor visitor) where TVisitor : struct, ICanvasVisitor =>
        Walk(transform, rect, Vector2.One, ref visitor);

    private static void Walk<TVisitor>(Transform parent, Rect parentUnits, Vector2 parentScale, ref TVisitor visitor)
        where TVisitor : struct, ICanvasVisitor
    {
        var children = parent.children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var obj = child.gameObject;
            if (!obj.activeSelf || obj.GetComponent<Canvas>() is not null)
                continue;
            var scale = parentScale;
            var rectTransform = obj.GetComponent<RectTransform>();
            var units = rectTransform is null ? parentUnits : rectTransform.Layout(parentUnits, ref scale);
            visitor.Visit(child, rectTransform, units, scale);
            Walk(child, units, scale, ref visitor);
        }
    }

    private void RecordGraphics(Transform element, Rect pixels, float pixelsPerUnit, DrawList list)
    {
        var components = element.gameObject.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { enabled: true } graphic && !graphic.IsDestroyed)
                graphic.Record(pixels, pixelsPerUnit, sortingOrder, list);
        }
    }

    /// <summary>Records each element's graphics at its pixel rectangle.</summary>
    private readonly struct GraphicsRecorder(Canvas canvas, float unitScale, DrawList list) : ICanvasVisitor
    {
        public void Visit(Transform element, RectTransform? rectTransform, Rect units, Vector2 scale) =>
            canvas.RecordGraphics(element, canvas.ToPixels(units), unitScale * scale.Y, list);
    }
}
