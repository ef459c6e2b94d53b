using Golazo.Engine;

namespace Golazo.UI;

/// <summary>
/// An immediate-mode loading screen: a picture, the control hint and a filling progress bar while the
/// saved match scene loads in the background; the scene takes over after five seconds at least.
/// </summary>
public sealed class LoadingScreen : Behaviour
{
    public const float MinimumSeconds = 5f;

    public Texture2D? Back;
    /// <summary>The bar's texture where the bar has none of its own.</summary>
    public Texture2D? Square;
    public Texture2D? ControlHint;
    /// <summary>Pictures one of which is shown, at least four.</summary>
    public Texture2D[] Images = [];
    /// <summary>Shows the load's progress, easing towards it.</summary>
    public ProgressBar? Bar;
    private SceneLoad? AsOp;
    private int ImageNum;
    private float Loading;
    private float StartTime;

    protected internal override void Start()
    {
        ImageNum = Engine.Random.Range(0, 4);
        AsOp = SceneManager.LoadSceneAsync(SavedMatchScene.Name());
        AsOp.allowSceneActivation = false;
        StartTime = Time.time;
        if (Bar is not null)
        {
            (Bar.Amount, Bar.TempAmount) = (0f, 0f);
            Bar.BarBack1 ??= Square;
            Bar.Bar1 ??= Square;
        }
    }

    protected internal override void Update()
    {
        if (AsOp is null)
            return;
        Loading = AsOp.progress;
        if (Bar is not null)
            Bar.Amount = Loading;
        if (Time.time > StartTime + MinimumSeconds)
            AsOp.allowSceneActivation = true;
    }

    protected internal override void OnGUI()
    {
        float w = Screen.width, h = Screen.height;
        GUI.depth = 10; // under the bar
        GUI.DrawTexture(new Rect(0f, 0f, w, h), Back);
        if (ImageNum < Images.Length)
            GUI.DrawTexture(new Rect(0f, 0f, 0.55f * w, h), Images[ImageNum]);
        GUI.DrawTexture(new Rect(0.55f * w, 0.05f * h, 0.4f * w, 0.9f * h), ControlHint);
    }
}
