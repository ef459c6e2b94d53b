using System.Numerics;
using Golazo.Data;
using Golazo.Engine;
using Golazo.Match;
using Golazo.Players;
using Golazo.UI;

namespace Golazo.Content.Scenes;

/// <summary>
/// Runs the main menu's backdrop: dresses seven footballers of the two chosen teams through the player
/// creator and poses them on the centre circle with a ball, and every few seconds sends the camera
/// gliding to the next viewpoint. The group stands off to the side the screens leave free, so in a
/// right-to-left language the viewpoints are mirrored.
/// </summary>
internal sealed class MenuBackdrop : Behaviour, ILanguageListener
{
    /// <summary>Seconds the camera rests at a viewpoint before it glides on.</summary>
    public const float HoldSeconds = 6f;

    /// <summary>Where the footballers stand: team 1's three, team 2's three, then team 1's goalkeeper.</summary>
    public static readonly Vector3[] Places =
    [
        new(-1.3f, 0f, 0.6f), new(-2.6f, 0f, 1.7f), new(-3.9f, 0f, 0.8f),
        new(1.3f, 0f, 0.6f), new(2.6f, 0f, 1.7f), new(3.9f, 0f, 0.8f),
        new(0f, 0f, 2.4f),
    ];

    /// <summary>The camera's viewpoints, each a position and the point it looks at, for a left-to-right screen.</summary>
    public static readonly (Vector3 position, Vector3 target)[] Views =
    [
        (new(-0.8f, 1.7f, -7.6f), new(-1.7f, 1.0f, 1.2f)),
        (new(-3.6f, 2.5f, -6.6f), new(-1.3f, 1.0f, 1.4f)),
        (new(1.9f, 1.3f, -7.2f), new(-1.9f, 1.2f, 1.2f)),
        (new(0.3f, 3.3f, -8.6f), new(-1.5f, 0.6f, 1.4f)),
    ];

    // Shirt number and clip with its speed, per place.
    private static readonly (int number, string clip, float speed)[] Poses =
    [
        (9, FootballerClips.Stand, 0.07f), (7, FootballerClips.Happy, 0.1f), (4, FootballerClips.Stand, 0.05f),
        (10, FootballerClips.Stand, 0.06f), (8, FootballerClips.HeadLoop, PlayerHead.ClipSpeed), (5, FootballerClips.Stand, 0.08f),
        (0, FootballerClips.Stand, 0.04f),
    ];

    private MainMenuControl? control;
    private int view;
    private float nextMove;

    protected internal override void Awake()
    {
        control = GetComponent<MainMenuControl>();
        PlaceViews();
        if (control?.CameraLerp is { } camera)
        {
            var first = control.CameraPoints[0].transform;
            (camera.transform.position, camera.transform.rotation) = (first.position, first.rotation);
        }
    }

    protected internal override void Start()
    {
        var data = StorageData.MainStorageData!;
        var teams = GlobalContent.MainGlobalContent!.Teams;
        control!.Team1Num = data.Team1ID;
        control.Team2Num = FriendlyMatch.Opponent(data, teams.Length);
        for (var k = 0; k < Places.Length; k++)
        {
            var team = k is >= MainMenuControl.TeamPlayers and < 2 * MainMenuControl.TeamPlayers ? control.Team2Num : control.Team1Num;
            control.Players[k] = Pose(teams[team], k);
        }
        PlaceBall(data);
        nextMove = Time.time + HoldSeconds;
    }

    protected internal override void Update()
    {
        if (Time.time < nextMove || control?.CameraLerp is not { } camera)
            return;
        view = (view + 1) % control.CameraPoints.Length;
        camera.StartCameraMove(control.CameraPoints[view]);
        nextMove = Time.time + HoldSeconds;
    }

    public void ChangedLanguage(string languageCode)
    {
        PlaceViews();
        control?.CameraLerp?.StartCameraMove(control.CameraPoints[view]);
        nextMove = Time.time + HoldSeconds;
    }

    // A display figure: dressed and named by the creator, posed by its clip, not playing.
    private Player Pose(TeamData team, int k)
    {
        var (number, clip, speed) = Poses[k];
        var player = PlayerCreator.GeneralCreator!.CreatePlayer(team, number);
        player.enabled = false;
        var place = control!.PlayerPoints[k].transform.position;
        player.transform.position = place;
        player.transform.LookAt(new Vector3(place.X * 0.6f, 0f, -8f));
        foreach (var glove in player.Gloves)
            glove?.gameObject.SetActive(number == 0);
        if (player.PlayerNumberText)
            player.PlayerNumberText!.text = number == 0 ? "1" : number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var animation = player.GetComponent<Animation>();
        if (clip == FootballerClips.HeadLoop)
            player.gameObject.AddComponent<PlayerHead>().Anim = animation;
        else
            animation?.CrossFade(clip, 0f, speed);
        return player;
    }

    // The chosen ball, at rest at the feet of team 1's front footballer: its play is switched off.
    private static void PlaceBall(StorageData data)
    {
        var balls = GlobalContent.MainGlobalContent!.Balls;
        if ((uint)data.BallID >= (uint)balls.Length || balls[data.BallID].ObjPrefab is not { } template)
            return;
        var ball = Instantiate(template);
        if (ball.GetComponent<Ball>() is { } play)
            play.enabled = false;
        ball.transform.position = Places[0] + new Vector3(0.45f, 0.12f, -0.45f);
    }

    private void PlaceViews()
    {
        if (control is null)
            return;
        var mirror = Localization.GetText(Services.LocalizedText.LANGUAGE_ALLIGNMENT) == "RTL" ? -1f : 1f;
        for (var i = 0; i < Views.Length && i < control.CameraPoints.Length; i++)
        {
            var (position, target) = Views[i];
            var point = control.CameraPoints[i].transform;
            point.position = position with { X = position.X * mirror };
            point.LookAt(target with { X = target.X * mirror });
        }
    }
}
