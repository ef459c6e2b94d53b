using System.Numerics;
using Golazo.Engine;
using Golazo.Services;

namespace Golazo.UI;

/// <summary>
/// The game's immediate-mode button. Its object's world position gives the button's centre and its local
/// scale its size, both as fractions of the screen (y from the top). Each frame it slides towards home,
/// tests touches or the mouse and sets <see cref="Pressed"/>, <see cref="Clicked"/>, <see cref="Hover"/>
/// and <see cref="Hold"/>; each GUI pass it draws background, image, shadowed label, second image, foreground.
/// </summary>
public sealed class ButtonOld : Behaviour
{
    private const float InactiveDim = 0.8f;

    public delegate void ButtonEvent();

    /// <summary>Draw <see cref="BackgroundSelected"/> instead of <see cref="Background"/>.</summary>
    public bool Selected;
    public Texture2D? Background;
    public Texture2D? BackgroundSelected;
    /// <summary>Background while the pointer or a finger is over an active button.</summary>
    public Texture2D? BackgroundClicked;
    /// <summary>Drawn last, over everything else.</summary>
    public Texture2D? Forground;
    /// <summary>Picture over the background, tinted by <see cref="ImageColor"/>.</summary>
    public Texture2D? Image;
    /// <summary>Second picture at the place of <see cref="Image"/>, drawn after the label, untinted.</summary>
    public Texture2D? Image2;
    /// <summary>Kept as a plain setting.</summary>
    public Vector2 ImageOffset;
    /// <summary>Size of the images as multiples of the button's width and height.</summary>
    public Vector2 ImageSize = Vector2.One;
    /// <summary>Offset of the images' centre from the button's centre, in screen fractions.</summary>
    public Vector2 Origin;
    /// <summary>Kept as a plain setting.</summary>
    public bool KeepAspect;
    /// <summary>GUI depth while this button draws.</summary>
    public int Depth = 10;
    public Color BackgroundColor = Color.white;
    public Color ImageColor = Color.white;
    public Color TextColor = Color.white;
    private float OverallSize = 1f;
    /// <summary>Raised on a mouse click (not on the touch path).</summary>
    public event ButtonEvent? ButtonClicked;
    /// <summary>The pointer or a finger is over the button.</summary>
    public bool Hover;
    /// <summary>A finger was already over the button (touch only).</summary>
    public bool PreHover;
    /// <summary>True only in the frame in which a finger first comes over the button.</summary>
    public bool Pressed;
    /// <summary>True only in the frame in which the button is clicked.</summary>
    public bool Clicked;
    /// <summary>True in each frame in which the button is held.</summary>
    public bool Hold;
    /// <summary>Kept as a plain setting.</summary>
    public ButtonStates State;
    /// <summary>Greyed out: no input, all layers but <see cref="Image2"/> dimmed.</summary>
    public bool InActive;
    /// <summary>Input is tested only when set.</summary>
    public bool Clickable = true;
    /// <summary>The button draws only when set; it still tests input when not.</summary>
    public bool Visible = true;
    /// <summary>Offset from home at which the slide-in starts.</summary>
    public Vector3 SlideDelta;
    /// <summary>Share of <see cref="SlideDelta"/> still applied: 1 fully displaced, 0 at home.</summary>
    public float SlideFactor;
    /// <summary>Decrease of <see cref="SlideFactor"/> per second.</summary>
    public float SlideSpeed = 4f;
    /// <summary>Seconds before the slide starts.</summary>
    public float SlideDelay = 0.5f;
    private float SlideDelayFactor;
    /// <summary>Home position, taken when the button starts.</summary>
    public Vector3 OriginalPosition;
    /// <summary>Label; none is drawn when null or empty.</summary>
    public string? Text;
    /// <summary>Label font size as a fraction of the screen width.</summary>
    public float FontSize = 0.02f;
    /// <summary>Added to the button's size to give the label box.</summary>
    public Vector2 TextBoxScale;
    /// <summary>Offset of the label box's centre from the button's centre, in screen fractions.</summary>
    public Vector2 TextOffsetPos;
    public TextAnchor TextAlign = TextAnchor.MiddleCenter;
    /// <summary>Sound effect played on a click; none when empty.</summary>
    public string ClickSound = "";
    /// <summary>When set, becomes the GUI skin before the button draws.</summary>
    public GUISkin? Skin;
    /// <summary>The screen that owns the button.</summary>
    public Menu? MotherMenu;

    /// <summary>Does nothing.</summary>
    public void Test()
    {
    }

    /// <summary>Clears the flags and puts the button back at the start of its slide; the delay is not restored.</summary>
    public void Reset()
    {
        Clicked = false;
        Hover = false;
        PreHover = false;
        OverallSize = 1f;
        State = ButtonStates.Normal;
        Selected = false;
        SlideFactor = 1f;
    }

    public void DestroyUIElement()
    {
        enabled = false;
        Destroy(gameObject);
    }

    public void Disable() => gameObject.SetActive(false);

    protected internal override void Start()
    {
        SlideFactor = SlideDelta == Vector3.Zero ? 0f : 1f;
        Hover = false;
        SlideDelayFactor = SlideDelay;
        OriginalPosition = transform.position;
    }

    protected internal override void Update()
    {
        Slide(Time.deltaTime);
        var rect = HitRect();
        Hold = false;
        Pressed = false;
        Clicked = false;
        if (Clickable && !InActive)
        {
            if (Application.platform == PlatformKind.Touch)
                TestTouches(rect);
            else
                TestMouse(rect);
        }
        if (Clicked && ClickSound.Length > 0)
            SoundGallery.PlaySound(ClickSound);
    }

    protected internal override void OnGUI()
    {
        GUI.depth = Depth;
        if (Skin is not null)
            GUI.skin = Skin;
        var label = GUI.skin.label;
        label.fontSize = (int)(OverallSize * FontSize * Screen.width);
        label.alignment = TextAnchor.MiddleCenter;
        if (!Visible)
            return;

        var p = transform.position;
        var s = transform.localScale;
        var center = new Vector2(p.X, p.Y);
        var size = new Vector2(s.X, s.Y);
        var dim = InActive ? InactiveDim : 1f;

        GUI.color = BackgroundColor * dim;
        var background = Selected ? BackgroundSelected : Background;
        if (!InActive && Hover)
            background = BackgroundClicked;
        if (background is not null)
            GeneralHelper.DrawCenterTextureFactor(center, size, background);

        var imageCenter = center + Origin;
        var imageSize = size * ImageSize;
        GUI.color = ImageColor * dim;
        if (Image is not null)
            GeneralHelper.DrawCenterTextureFactor(imageCenter, imageSize, Image);

        if (!string.IsNullOrEmpty(Text))
        {
            GUI.color = TextColor * dim;
            label.alignment = TextAlign;
            GeneralHelper.DrawShadowTextFactorCenter(center + TextOffsetPos, size + TextBoxScale, Text, GUI.color);
        }

        GUI.color = Color.white;
        if (Image2 is not null)
            GeneralHelper.DrawCenterTextureFactor(imageCenter, imageSize, Image2);

        if (Forground is not null)
        {
            GUI.color = Color.white * dim;
            GeneralHelper.DrawCenterTextureFactor(center, size, Forground);
        }
    }

    private void Slide(float dt)
    {
        if (SlideFactor <= 0f || SlideDelta == Vector3.Zero)
            return;
        SlideDelayFactor -= dt;
        if (SlideDelayFactor <= 0f)
        {
            SlideDelayFactor = 0f;
            SlideFactor -= SlideSpeed * dt;
            if (SlideFactor <= 0f)
                SlideFactor = 0f;
        }
        transform.position = OriginalPosition + SlideFactor * SlideDelta;
    }

    private Rect HitRect()
    {
        var p = transform.position;
        var s = transform.localScale;
        float w = Screen.width, h = Screen.height;
        return new Rect((p.X - 0.5f * s.X) * w, (p.Y - 0.5f * s.Y) * h, s.X * w, s.Y * h);
    }

    // A click comes when no finger is over the button any more after one was: it lifted or slid off.
    private void TestTouches(Rect rect)
    {
        float h = Screen.height;
        for (var i = 0; i < Input.touchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (!rect.Contains(new Vector2(touch.position.X, h - touch.position.Y)))
                continue;
            Hover = true;
            if (!PreHover)
            {
                PreHover = true;
                Pressed = true;
            }
            Hold = true;
            return;
        }
        if (Hover)
        {
            Hover = false;
            Clicked = true;
        }
        PreHover = false;
    }

    // A mouse click comes on the press.
    private void TestMouse(Rect rect)
    {
        Hover = false;
        var mouse = Input.mousePosition;
        if (!rect.Contains(new Vector2(mouse.X, Screen.height - mouse.Y)))
            return;
        Hover = true;
        Hold = Input.GetMouseButton(0);
        if (Input.GetMouseButtonDown(0))
        {
            Clicked = true;
            ButtonClicked?.Invoke();
        }
    }
}
