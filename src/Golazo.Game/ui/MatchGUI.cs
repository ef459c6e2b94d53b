/*
 * Draws the score and time-left bar, or the skip band, afresh in each GUI pass from the current
 * GameControl. OnGUI sets the skin and font size, then lets the game state pick one of the two
 * drawing methods; in other states neither is drawn. The bar's score and clock strings are kept
 * between passes and rebuilt only when the shown value changes.
 */
using System.Globalization;
using Golazo.Engine;
using Golazo.Match;

namespace Golazo.UI;

/// <summary>
/// A score and clock bar drawn straight in the GUI pass while the ball is in play or about to be, and a
/// "Touch to Skip" band over the opening fly-over. The clock here is the time left itself.
/// </summary>
public sealed class MatchGUI : Behaviour
{
    public static MatchGUI? GeneralMatchGUI
    {
        get => Singleton<MatchGUI>.Current;
        set => Singleton<MatchGUI>.Current = value;
    }

    public GUISkin? skin;
    public Texture2D? ScoreBack1;
    public Texture2D? SimpleSquare;
    public Texture2D? TeamBar;

    /// <summary>Templates that <see cref="CreateText"/> copies into the scene.</summary>
    public Template[] MatchTexts = [];

    /// <summary>Plain setting.</summary>
    public Menu[] Menus = [];

    /// <summary>
    /// Starts at a pair that goal counts from 0 up cannot equal, so the first pass builds the text
    /// instead of returning the empty one.
    /// </summary>
    private (int first, int second) shownScore = (-1, -1);
    private string scoreText = "";
    private int shownSecond = -1;
    private string clockText = "";

    protected internal override void Awake() => GeneralMatchGUI = this;

    public void CreateText(int num) => Instantiate(MatchTexts[num]);

    protected internal override void OnGUI()
    {
        var game = GameControl.GeneralGameControl;
        if (game is null)
            return;
        GUI.skin = skin!;
        float w = Screen.width, h = Screen.height;
        // Set again on each pass, so the labels follow a change of screen width: at 1920 pixels,
        // 67.2 is cut to 67.
        GUI.skin.label.fontSize = (int)(0.035f * w);
        if (game.GameState is GameStates.Play or GameStates.ReadyToStart or GameStates.GoalKick)
            DrawBar(game, w, h);
        else if (game.GameState == GameStates.ShowField && !game.Pause)
            DrawSkipBand(w, h);
    }

    private void DrawBar(GameControl game, float w, float h)
    {
        // Starts above the top edge, so only the lower two thirds show, down to a tenth of the
        // screen height.
        GUI.DrawTexture(new Rect(0.01f * w, -0.05f * h, 0.2f * w, 0.15f * h), ScoreBack1);
        GUI.Label(new Rect(0.06f * w, 0.01f * h, 0.1f * w, 0.08f * h), ScoreText(game.Team2.Score, game.Team1.Score));
        GUI.DrawTexture(new Rect(0.76f * w, -0.05f * h, 0.12f * w, 0.15f * h), ScoreBack1);
        GUI.Label(new Rect(0.76f * w, 0.01f * h, 0.12f * w, 0.08f * h), ClockText(game.MatchTime));
    }

    private void DrawSkipBand(float w, float h)
    {
        GUI.DrawTexture(new Rect(0f, 0.55f * h, w, 0.1f * h), TeamBar);
        GUI.Label(new Rect(0.3f * w, 0.9f * h, 0.4f * w, 0.1f * h), "Touch to Skip");
    }

    private string ScoreText(int first, int second)
    {
        if (shownScore != (first, second))
        {
            shownScore = (first, second);
            scoreText = NumberText.Of(first) + "-" + NumberText.Of(second);
        }
        return scoreText;
    }

    private string ClockText(float timeLeft)
    {
        // Drops the fraction, so the text is rebuilt once a second at most in normal play: 125.7
        // gives 125, shown as 2:05.
        var whole = (int)timeLeft;
        if (whole != shownSecond)
        {
            shownSecond = whole;
            clockText = (whole / 60).ToString(CultureInfo.InvariantCulture) + ":" + (whole % 60).ToString("00", CultureInfo.InvariantCulture);
        }
        return clockText;
    }
}
