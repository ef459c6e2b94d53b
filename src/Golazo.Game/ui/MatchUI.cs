using System.Numerics;
using Golazo.Engine;
using Golazo.Match;
using Golazo.Services;

namespace Golazo.UI;

/// <summary>
/// The in-match interface: clock, score, flags, pause button, and a panel floating over the footballer
/// under the player's control with his name and sprint bar. Four test buttons set a result and end the
/// match two seconds later.
/// </summary>
public sealed class MatchUI : Menu
{
    /// <summary>Height of the floating panel above the footballer's feet, in metres.</summary>
    private static readonly Vector3 AboveHead = new(0f, 2f, 0f);
    private const float PanelLift = 20f;

    /// <summary>The sprint bar's colours when spent and when full.</summary>
    public static readonly Color SprintSpent = new(0.92f, 0.26f, 0.22f);
    public static readonly Color SprintFull = new(0.3f, 0.86f, 0.4f);

    /// <summary>Goals of the first and the second team.</summary>
    public Text[] TeamScores = [];
    public Text? MatchTime;
    public Text? PlayerName;

    /// <summary>The interface canvas: its size places the floating panel.</summary>
    public Canvas? canv;

    private readonly MatchClock clock = new();

    protected internal override void Start()
    {
        var game = GameControl.GeneralGameControl;
        if (game is not null)
            MatchScreens.ShowFlags(this, game.Team1.MyTeamData, game.Team2.MyTeamData);
    }

    protected internal override void Update()
    {
        var game = GameControl.GeneralGameControl;
        if (game is null || Runtime.Current.Unwatched)
            return;
        if (MatchTime is not null)
            MatchTime.Write(clock.Text(game));
        MatchScreens.ShowScores(TeamScores, game);
        var team = game.PlayerTeam;
        if (team is not null && team.InControlPlayer >= 0 && team.InControlPlayer < team.Players.Length && team.Players[team.InControlPlayer] is { } player)
            ShowControlled(player);
    }

    private void ShowControlled(Players.Player player)
    {
        if (PlayerName is not null)
            PlayerName.text = MatchScreens.InPersian ? player.PlayerFarsiName : player.PlayerName;
        if (ImagesList.TryGetValue("SprintPower", out var bar))
        {
            bar.color = Color.Lerp(SprintSpent, SprintFull, Math.Clamp(player.SprintPower, 0f, 1f));
            bar.transform.localScale = new Vector3(Math.Clamp(player.SprintPower, 0.2f, 1f), 1f, 1f);
        }
        PlacePanel(player.transform.position + AboveHead);
    }

    private void PlacePanel(Vector3 head)
    {
        var camera = CameraControl.MainCameraControl?.MyCamera;
        if (camera is null || canv is null || !ImagesList.TryGetValue("PlayerPanel", out var panel))
            return;
        var rect = panel.GetComponent<RectTransform>();
        if (rect is null)
            return;
        var s = camera.WorldToScreenPoint(head);
        var size = canv.rect;
        rect.anchoredPosition = new Vector2(
            -0.5f * size.width + s.X / Screen.width * size.width,
            -0.5f * size.height + s.Y / Screen.height * size.height + PanelLift);
    }

    public void BtnPause()
    {
        SoundGallery.PlaySound(ClickSound);
        GameControl.GeneralGameControl?.PauseGame();
    }

    public void BtnTestWin() => SetResult(2, 0);

    public void BtnTestLose() => SetResult(0, 2);

    public void BtnTestTie() => SetResult(2, 2);

    public void BtnTestEnd()
    {
        var game = GameControl.GeneralGameControl;
        if (game is not null)
            EndSoon(game);
    }

    private static void SetResult(int first, int second)
    {
        var game = GameControl.GeneralGameControl;
        if (game is null)
            return;
        game.Team1.Score = first;
        game.Team2.Score = second;
        EndSoon(game);
    }

    // Two seconds of play are left. In the first half the clock would call half time instead and put
    // half the match back on it, so half time counts as past.
    private static void EndSoon(GameControl game)
    {
        game.SecondHalf = true;
        game.MatchTime = 2f;
    }
}
