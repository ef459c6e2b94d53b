using System.Numerics;
using Golazo.Engine;
using Golazo.Players;
using Golazo.Services;

namespace Golazo.Match;

/// <summary>
/// The instant replay of a goal. While the match plays it records what is drawn (the ball, every footballer and
/// the referee, rig parts and all) on a tape made at the match's start. After the goal's celebration, before the
/// kick-off, it holds the world and shows the last seconds before the ball crossed the line again from a low
/// camera beside that goal, with a "Replay" caption; any key, click, touch or pad button skips it. Then it puts
/// every pose, the camera and the markers back exactly as they were and lets the match go on, so the match
/// plays the same with or without it.
/// </summary>
public sealed class GoalReplay : Behaviour
{
    /// <summary>How much play before the ball crossed the line the replay shows.</summary>
    public const float SecondsBeforeGoal = 5.5f;
    /// <summary>How long after the goal the tape keeps recording (the ball in the net) and the replay shows.</summary>
    public const float SecondsAfterGoal = 1.2f;
    /// <summary>A sample every frame at 60 frames per second; faster frame rates are sampled at that pace.</summary>
    public const float SampleInterval = 1f / 60f;
    private const float SpareSeconds = 0.5f;
    private const float FadeSeconds = 0.3f;
    private const string CaptionKey = "Replay";
    private const string SkipHintKey = "ReplaySkip";

    private enum Phase { Recording, AfterGoal, Waiting, Starting, Showing }

    private static readonly Color CaptionBack = new(0f, 0f, 0f, 0.55f);
    private static readonly Color Live = new(0.9f, 0.1f, 0.1f);

    private ReplayTape? tape;
    private readonly ReplayCamera view = new();
    private Phase phase;
    private float lastSample = float.NegativeInfinity;
    private float goalTime;
    private Vector3 goalCentre;
    private float from;
    private float length;
    private float startedAt;
    private bool endedThisFrame;
    private Camera? camera;
    private Vector3 cameraPosition;
    private Quaternion cameraRotation;
    private float cameraField;
    private GameObject?[] markers = [];
    private bool[] markersShown = [];
    // Made at the start, so that the first replay of a match makes nothing as it shows.
    private GUIStyle style = null!;
    private GUIStyle hintStyle = null!;

    /// <summary>The replay is on screen (the world is held for it).</summary>
    public bool IsShowing => phase == Phase.Showing;

    protected internal override void Awake() => runsWhileHeld = true;

    protected internal override void Start()
    {
        style = new GUIStyle(GUI.skin.label);
        hintStyle = new GUIStyle(GUI.skin.label);
        var game = GameControl.GeneralGameControl;
        var parts = new List<Transform>();
        if (Ball.MainBall is { } ball)
            AddTree(parts, ball.transform);
        var players = game?.AllPlayers ?? [];
        foreach (var player in players)
            AddTree(parts, player.transform);
        if (Refery.MainRefery is { } referee)
            AddTree(parts, referee.transform);
        var seconds = SecondsBeforeGoal + SecondsAfterGoal + SpareSeconds;
        tape = new ReplayTape([.. parts], (int)MathF.Ceiling(seconds / SampleInterval));
        markers = new GameObject?[players.Length * 2];
        markersShown = new bool[markers.Length];
        for (var i = 0; i < players.Length; i++)
        {
            markers[2 * i] = players[i].PlayerIndicator;
            markers[2 * i + 1] = players[i].PlayerIndicatorArrow;
        }
    }

    private static void AddTree(List<Transform> parts, Transform root)
    {
        parts.Add(root);
        for (var i = 0; i < root.childCount; i++)
            AddTree(parts, root.GetChild(i));
    }

    /// <summary>The ball crossed the line into the goal at <paramref name="centre"/> now: keep the moments around it.</summary>
    public void MarkGoal(Vector3 centre)
    {
        if (phase is Phase.Starting or Phase.Showing)
            return;
        goalTime = Time.time;
        goalCentre = centre;
        phase = Phase.AfterGoal;
    }

    /// <summary>Holds the world from the next frame and shows the replay of the last goal; false when there is none to show.</summary>
    public bool Play()
    {
        if (phase is not (Phase.AfterGoal or Phase.Waiting) || tape is null)
            return false;
        if (tape.Count < 2)
        {
            // Nothing worth showing: record on for the next goal.
            phase = Phase.Recording;
            return false;
        }
        WorldHold.Hold();
        phase = Phase.Starting;
        return true;
    }

    protected internal override void LateUpdate()
    {
        if (WorldHold.isHeld || tape is null || phase is not (Phase.Recording or Phase.AfterGoal))
            return;
        var now = Time.time;
        if (now - lastSample < SampleInterval - 1e-4f)
            return;
        tape.Record(now);
        lastSample = now;
        if (phase == Phase.AfterGoal && now - goalTime >= SecondsAfterGoal)
            phase = Phase.Waiting;
    }

    protected internal override void Update()
    {
        endedThisFrame = false;
        if (!WorldHold.isHeld || tape is null)
            return;
        if (phase == Phase.Starting)
            Begin(tape);
        else if (phase != Phase.Showing)
            return;
        var elapsed = Time.unscaledTime - startedAt;
        if (elapsed >= length || Skipped())
        {
            End(tape);
            return;
        }
        var at = from + elapsed;
        tape.Show(at);
        if (camera is not null && Ball.MainBall is { } ball)
            view.Follow(camera, ball.transform.position, Time.unscaledDeltaTime);
    }

    private void Begin(ReplayTape tape)
    {
        tape.Keep();
        camera = Camera.main;
        if (camera is not null)
        {
            cameraPosition = camera.transform.localPosition;
            cameraRotation = camera.transform.localRotation;
            cameraField = camera.fieldOfView;
        }
        HideMarkers();
        from = MathF.Max(tape.OldestTime, goalTime - SecondsBeforeGoal);
        length = MathF.Min(tape.NewestTime, goalTime + SecondsAfterGoal) - from;
        startedAt = Time.unscaledTime;
        var ball = Ball.MainBall?.transform;
        var ballFrom = Vector3.Zero;
        if (ball is not null)
        {
            tape.Show(goalTime - 2f);
            ballFrom = ball.position;
            tape.Show(from);
        }
        view.Begin(goalCentre, Court.MainCourt!.FieldSize, ballFrom, ball?.position ?? goalCentre, camera?.aspect ?? 16f / 9f);
        phase = Phase.Showing;
    }

    private void End(ReplayTape tape)
    {
        tape.PutBack();
        if (camera is not null)
        {
            camera.transform.localPosition = cameraPosition;
            camera.transform.localRotation = cameraRotation;
            camera.fieldOfView = cameraField;
        }
        ShowMarkers();
        tape.Clear();
        lastSample = float.NegativeInfinity;
        phase = Phase.Recording;
        endedThisFrame = true;
        WorldHold.Release();
    }

    private static bool Skipped() => Input.anyInputDown;

    private void HideMarkers()
    {
        for (var i = 0; i < markers.Length; i++)
        {
            markersShown[i] = markers[i] is { activeSelf: true };
            if (markersShown[i])
                markers[i]!.SetActive(false);
        }
    }

    private void ShowMarkers()
    {
        for (var i = 0; i < markers.Length; i++)
        {
            if (markersShown[i])
                markers[i]!.SetActive(true);
        }
    }

    protected internal override void OnGUI()
    {
        if (endedThisFrame)
        {
            // The match's own fade from black takes over from the next frame.
            Cover(1f);
            return;
        }
        if (phase != Phase.Showing)
            return;
        var elapsed = Time.unscaledTime - startedAt;
        DrawCaption();
        Cover(1f - MathF.Min(elapsed, length - elapsed) / FadeSeconds);
    }

    private void DrawCaption()
    {
        float w = Screen.width, h = Screen.height;
        style.fontSize = Math.Max(14, (int)(0.028f * h));
        style.normal.textColor = Color.white;
        var rightToLeft = Localization.GetText(Services.LocalizedText.LANGUAGE_ALLIGNMENT) == "RTL";
        var width = 0.15f * h + 4.2f * style.fontSize;
        var box = new Rect(rightToLeft ? w - 0.03f * h - width : 0.03f * h, 0.04f * h, width, 0.07f * h);
        GUI.depth = 0;
        GUI.Box(box, CaptionBack, 0.015f * h);
        var dot = 0.022f * h;
        var dotX = rightToLeft ? box.xMax - 0.025f * h - dot : box.x + 0.025f * h;
        GUI.Box(new Rect(dotX, box.center.Y - dot / 2f, dot, dot), Live, dot / 2f);
        style.alignment = rightToLeft ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft;
        var textX = rightToLeft ? box.x : dotX + dot + 0.02f * h;
        var textWidth = rightToLeft ? dotX - 0.02f * h - box.x : box.xMax - textX;
        GUI.Label(new Rect(textX, box.y, textWidth, box.height), Localization.GetText(CaptionKey), style);
        DrawSkipHint(box, rightToLeft);
    }

    // A smaller line under the caption, so a player knows the replay need not be sat through.
    private void DrawSkipHint(Rect caption, bool rightToLeft)
    {
        float w = Screen.width, h = Screen.height;
        hintStyle.fontSize = Math.Max(12, (int)(0.02f * h));
        hintStyle.normal.textColor = new Color(1f, 1f, 1f, 0.8f);
        hintStyle.alignment = rightToLeft ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft;
        var width = 0.4f * w;
        var x = rightToLeft ? caption.xMax - width : caption.x;
        GUI.Label(new Rect(x, caption.yMax + 0.008f * h, width, 0.04f * h), Localization.GetText(SkipHintKey), hintStyle);
    }

    private static void Cover(float opacity)
    {
        if (opacity <= 0f)
            return;
        GUI.depth = -1;
        GUI.Box(new Rect(0f, 0f, Screen.width, Screen.height), new Color(0f, 0f, 0f, MathF.Min(opacity, 1f)));
    }
}
