/*
 * Steps through a fixed table of clips, by arrow key or by timer. Show is the one place that
 * changes the clip, and it restarts both the display timer and the replay wait. Update picks at
 * most one step per frame, then lets ReplayFinishedClip rewind a clip that has ended, while OnGUI
 * draws the name and position.
 */
using Golazo.Engine;

namespace Golazo.Content;

/// <summary>
/// Shows the clips of the footballer one by one: each plays for a few seconds (one-shot clips again
/// and again), then the next; the left and right arrow keys step back and forth at once.
/// </summary>
internal sealed class ClipViewer : Behaviour
{
    private const float SecondsPerClip = 4f;
    /// <summary>
    /// Seconds a finished clip rests before it is rewound.
    /// </summary>
    private const float Replay = 0.8f;

    // The speed at which the game plays each clip.
    private static readonly (string clip, float speed)[] Clips =
    [
        (FootballerClips.Stand, 0.07f), (FootballerClips.Run, 1.4f), (FootballerClips.SlideTackle, 0.2f),
        (FootballerClips.Shot, 2f), (FootballerClips.BallInHand, 0.02f), (FootballerClips.BallInHandOut, 0.02f),
        (FootballerClips.Throw, 0.8f), (FootballerClips.GKLeft, 0.5f), (FootballerClips.GKRight, 0.5f),
        (FootballerClips.Happy, 0.1f), (FootballerClips.Sad, 0.1f), (FootballerClips.Gheychi, 0.2f),
        (FootballerClips.HeadLoop, 1f),
    ];

    private readonly GUIStyle title = new() { fontSize = 30, alignment = TextAnchor.UpperCenter };
    private readonly GUIStyle hint = new() { fontSize = 16, alignment = TextAnchor.LowerCenter };
    private Animation? anim;
    private int index;
    private float shownAt;
    /// <summary>
    /// Time at which the current clip was first seen finished; negative while no wait is running.
    /// </summary>
    private float finishedAt = -1f;
    private string hintText = "";

    /// <summary>The clip on show.</summary>
    public string Current => Clips[index].clip;

    protected internal override void Start()
    {
        anim = GetComponent<Animation>();
        Show(0);
    }

    protected internal override void Update()
    {
        if (Input.GetKeyDown(Key.RightArrow))
            Show(index + 1);
        else if (Input.GetKeyDown(Key.LeftArrow))
            Show(index - 1);
        else if (Time.time >= shownAt + SecondsPerClip)
            Show(index + 1);
        ReplayFinishedClip();
    }

    protected internal override void OnGUI()
    {
        var w = Screen.width;
        var h = Screen.height;
        // A dark copy, 2 pixels right and down, goes first as a shadow; the tint must return to
        // white before the title and hint.
        GUI.color = new Color(0f, 0f, 0f, 0.55f);
        GUI.Label(new Rect(2, 26, w, 40), Current, title);
        GUI.color = Color.white;
        GUI.Label(new Rect(0, 24, w, 40), Current, title);
        GUI.Label(new Rect(0, h - 60, w, 40), hintText, hint);
    }

    private void Show(int next)
    {
        // C# remainders keep the sign, so the length is added before the second one: with 13
        // clips, -1 becomes 12 and 13 becomes 0.
        index = (next % Clips.Length + Clips.Length) % Clips.Length;
        shownAt = Time.time;
        finishedAt = -1f;
        hintText = $"{index + 1} / {Clips.Length}     left and right arrow keys: other clips";
        var (clip, speed) = Clips[index];
        anim?.CrossFade(clip, 0.2f, speed);
    }

    private void ReplayFinishedClip()
    {
        var state = anim?[Current];
        if (state is null || !state.finished)
            return;
        // The first finished frame only notes the time; a clip seen finished at 1.0 s is rewound
        // from 1.8 s on, unless Show changes the clip first.
        if (finishedAt < 0f)
            finishedAt = Time.time;
        else if (Time.time >= finishedAt + Replay)
        {
            state.time = 0f;
            finishedAt = -1f;
        }
    }
}
