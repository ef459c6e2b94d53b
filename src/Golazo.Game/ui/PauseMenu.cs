using Golazo.Data;
using Golazo.Engine;
using Golazo.Match;
using Golazo.Services;

namespace Golazo.UI;

/// <summary>
/// The pause menu: score, clock, flags, the camera's height and zoom sliders, and resume, rematch and
/// exit. It runs while game time stands still.
/// </summary>
public sealed class PauseMenu : Menu
{
    /// <summary>The interstitial's placement; the house service needs none.</summary>
    public const string Intersitial_ZONE_ID = "5e0c3a9b7d2f4e6a8c1b0d3f";

    private const float CameraLeast = 40f;
    private const float CameraRange = 30f;

    /// <summary>Plain setting.</summary>
    public static bool available;

    public Text[] TeamScores = [];
    public Text? MatchTime;

    /// <summary>0 to 1: the camera's distance from 40 to 70 m.</summary>
    public Slider? CameraDistanceSlider;

    /// <summary>0 to 1: the camera's height angle from 40° to 70°.</summary>
    public Slider? CameraAngleSlider;

    private readonly MatchClock clock = new();

    protected internal override void Start()
    {
        var camera = CameraControl.MainCameraControl;
        if (camera is null)
            return;
        CameraAngleSlider?.SetValueWithoutNotify((camera.CameraHeightAngle - CameraLeast) / CameraRange);
        CameraDistanceSlider?.SetValueWithoutNotify((camera.CameraDistance - CameraLeast) / CameraRange);
    }

    protected internal override void Update()
    {
        var game = GameControl.GeneralGameControl;
        if (game is null)
            return;
        if (MatchTime is not null)
            MatchTime.Write(clock.Text(game));
        MatchScreens.ShowScores(TeamScores, game);
        MatchScreens.ShowFlags(this, game.Team1.MyTeamData, game.Team2.MyTeamData);
    }

    public void BtnResume()
    {
        SoundGallery.PlaySound(ClickSound);
        GameControl.GeneralGameControl?.ResumeGame();
        Close();
    }

    /// <summary>Shows the interstitial when online and leaves the match; the card stays up over the next scene until it closes.</summary>
    public void BtnExit()
    {
        SoundGallery.PlaySound(ClickSound);
        if (GlobalContent.CheckInternet())
            AdControl.MainAdControl?.ShowIntersetial();
        Time.timeScale = 1f;
        SceneManager.LoadScene(MatchEndMenu.MainMenuScene);
    }

    public void BtnRematch()
    {
        SoundGallery.PlaySound(ClickSound);
        Time.timeScale = 1f;
        var storage = StorageData.MainStorageData;
        var courts = GlobalContent.MainGlobalContent?.Courts;
        if (storage is not null && courts is not null)
            SceneManager.LoadScene(courts[storage.CourtID].SceneName);
    }

    public void CameraAngleSliderChange()
    {
        var camera = CameraControl.MainCameraControl;
        if (camera is null || CameraAngleSlider is null)
            return;
        camera.CameraHeightAngle = CameraLeast + CameraRange * CameraAngleSlider.value;
        camera.UpdateCamera();
    }

    public void CameraDistanceSliderChange()
    {
        var camera = CameraControl.MainCameraControl;
        if (camera is null || CameraDistanceSlider is null)
            return;
        camera.CameraDistance = CameraLeast + CameraRange * CameraDistanceSlider.value;
        camera.UpdateCamera();
    }
}
