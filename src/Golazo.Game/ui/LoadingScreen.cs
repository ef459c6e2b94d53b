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
    public Texture2D? Square;
    public Texture2D? ControlHint;
    /// <summary>Pictures one of which is shown, at least four.</summary>
    public Texture2D[] Images = [];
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
    }

    protected internal override void Update()
    {
        if (AsOp is null)
            return;
        Loading = AsOp.progress;
        if (Time.time > StartTime + MinimumSeconds)
            AsOp.allowSceneActivation = true;
    }

    protected internal override void OnGUI()
    {
        float w = Screen.width, h = Screen.height;
        GUI.DrawTexture(new Rect(0f, 0f, w, h), Back);
        if (ImageNum < Images.Length)
            GUI.DrawTexture(new Rect(0f, 0f, 0.55f * w, h), Images[ImageNum]);
        GUI.DrawTexture(new Rect(0.55f * w, 0.05f * h, 0.4f * w, 0.9f * h), ControlHint);
        GUI.color = Color.black;
        GUI.DrawTexture(new Rect(0.3f * w, 0.91f * h, 0.4f * w, 0.02f * h), Square);
        GUI.color = Color.white;
        GUI.DrawTexture(new Rect(0.3f * w, 0.91f * h, Loading * 0.4f * w, 0.02f * h), Square);
    }
}
