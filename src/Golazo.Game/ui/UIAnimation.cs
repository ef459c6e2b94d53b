using System.Numerics;
using Golazo.Engine;

namespace Golazo.UI;

/// <summary>
/// A one-shot entrance (slide in, grow, spin) played when the element is shown: 25 frames, whatever the
/// frame rate, shaped by <see cref="AnimCurve"/>. Its delay runs on unscaled time, so an entrance on a
/// screen opened while the game is paused still plays. An element on a canvas slides by its anchored position.
/// </summary>
public sealed class UIAnimation : Behaviour
{
    /// <summary>Frames an entrance lasts: the timer moves 0.04 per frame.</summary>
    public const int Frames = 25;

    private static readonly Vector3 SlideOffset = new(400f, 0f, 0f);
    private static readonly Vector3 SpinStart = new(0f, 90f, 0f);

    /// <summary>Progress, 0 to 1; 1 once the entrance has finished.</summary>
    public float Timer;
    private Vector3 InitPosition;
    private Vector3 InitScale;
    /// <summary>Kept for designers; no behaviour depends on it.</summary>
    public float Speed = 1f;
    /// <summary>Seconds of unscaled time between the start and the entrance.</summary>
    public float Delay;
    /// <summary>Maps progress 0 … 1 to the share of the way in, normally 0 → 1.</summary>
    public AnimationCurve AnimCurve = AnimationCurve.Linear();
    public AnimationTypes AnimType = AnimationTypes.SlideIn;
    /// <summary>Whether the entrance is running.</summary>
    public bool Play;
    /// <summary>Plays the entrance by itself when the element starts; otherwise it waits for <see cref="StartAnimation"/>.</summary>
    public bool AutoPlay = true;

    private RectTransform? rect;
    private bool recorded;
    private int frames;
    private double startAt = double.NaN;

    /// <summary>The element's authored scale, the one a <see cref="UIAnimationLoop"/> breathes about.</summary>
    public Vector3 RestScale
    {
        get
        {
            Record();
            return InitScale;
        }
    }

    protected internal override void Start()
    {
        Timer = 0f;
        Record();
        if (!AutoPlay)
            return;
        PutAtStart();
        startAt = Time.unscaledTime + Delay;
    }

    protected internal override void Update()
    {
        if (Play)
            Step();
        if (!double.IsNaN(startAt) && WaitRule.IsDue(startAt, Time.unscaledTime))
        {
            startAt = double.NaN;
            StartAnimation();
        }
    }

    /// <summary>Plays the entrance again from its beginning.</summary>
    public void StartAnimation()
    {
        Record();
        (Timer, frames, Play) = (0f, 0, true);
        PutAtStart();
    }

    // Recorded whether or not the element plays by itself, so a later StartAnimation animates towards the authored pose.
    private void Record()
    {
        if (recorded)
            return;
        recorded = true;
        rect = GetComponent<RectTransform>();
        (InitPosition, InitScale) = (LocalPosition, transform.localScale);
    }

    private void Step()
    {
        frames++;
        Timer = frames >= Frames ? 1f : frames / (float)Frames;
        if (Timer >= 1f)
            Play = false;
        Apply(AnimCurve.Evaluate(Timer));
    }

    private void PutAtStart()
    {
        switch (AnimType)
        {
            case AnimationTypes.Spin:
                transform.localEulerAngles = SpinStart;
                break;
            case AnimationTypes.Grow:
                transform.localScale = Vector3.Zero;
                break;
            case AnimationTypes.SlideIn:
                LocalPosition = InitPosition + SlideOffset;
                break;
        }
    }

    private void Apply(float c)
    {
        switch (AnimType)
        {
            case AnimationTypes.Spin:
                transform.localEulerAngles = new Vector3(0f, 90f - 90f * c, 0f);
                break;
            case AnimationTypes.Grow:
                transform.localScale = c * InitScale;
                break;
            case AnimationTypes.SlideIn:
                LocalPosition = InitPosition + SlideOffset - c * SlideOffset;
                break;
        }
    }

    private Vector3 LocalPosition
    {
        get => rect is null ? transform.localPosition : new Vector3(rect.anchoredPosition, 0f);
        set
        {
            if (rect is null)
                transform.localPosition = value;
            else
                rect.anchoredPosition = new Vector2(value.X, value.Y);
        }
    }
}
