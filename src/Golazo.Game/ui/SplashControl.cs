using Golazo.Engine;
using Golazo.Match;

namespace Golazo.UI;

/// <summary>
/// The splash scene: shows each splash picture for four seconds, each fading in from black, and loads
/// "MainMenu" once the last has had its time (the last picture stays up while the menu loads).
/// </summary>
public sealed class SplashControl : Behaviour
{
    public const float PictureSeconds = 4f;
    public const float FadeSpeed = 0.5f;
    public const string NextScene = "MainMenu";

    // Under the fade overlay, which draws at depth 1.
    private const int GuiDepth = 20;

    /// <summary>The splash pictures, at least two.</summary>
    public Texture2D[] Screens = [];
    private int ScreenNum;
    private float StartTime;

    protected internal override void Start()
    {
        ScreenNum = 0;
        StartTime = Time.time;
        FadeSystem.CurrentFadeSystem?.StartFadeIn(FadeSpeed);
    }

    protected internal override void Update()
    {
        if (Time.time <= StartTime + PictureSeconds)
            return;
        ScreenNum++;
        StartTime = Time.time;
        FadeSystem.CurrentFadeSystem?.StartFadeIn(FadeSpeed);
        if (ScreenNum > 1)
        {
            ScreenNum = 1;
            SceneManager.LoadScene(NextScene);
        }
    }

    protected internal override void OnGUI()
    {
        GUI.depth = GuiDepth;
        GUI.DrawTexture(new Rect(0f, 0f, Screen.width, Screen.height), Screens[ScreenNum]);
    }
}
