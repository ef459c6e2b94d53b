using Golazo.Engine;

namespace Golazo.UI;

/// <summary>
/// The match loading screen: shows a random loading picture and the load's progress as "(p %)" while
/// the saved match scene loads in the background, and lets it take over after twelve seconds at least.
/// </summary>
public sealed class MatchLoadingMenu : Menu
{
    public const float MinimumSeconds = 12f;
    public const string LoadingImageName = "LoadingImage";

    /// <summary>Shows the progress, "(p %)".</summary>
    public Text? LoadingText;
    /// <summary>The pictures one of which is shown, chosen at random.</summary>
    public Texture2D[] LoadingImages = [];
    /// <summary>Placement of a native advertisement (nothing fills it).</summary>
    public string Native_Banner_ZONE_ID = "5f3c9a1e7b2d4c6a8e0f1b3d";
    public bool nativeLoaded;
    public Image? adImage;
    public Text? adHeadline;
    public Text? adCallToAction;
    public Text? adBody;
    /// <summary>
    /// The fill of the progress bar, stretched to the share of the way to the match: the load's progress
    /// (held back at 0.9 while the scene waits) and the screen's minimum time, whichever is behind.
    /// </summary>
    public RectTransform? ProgressFill;
    /// <summary>Eases the fill towards that share; it draws nothing itself (it has no textures), the canvas draws the fill.</summary>
    public ProgressBar? Bar;
    private SceneLoad? AsOp;
    private float StartTime;
    private int shownPercent = -1;

    protected internal override void Start()
    {
        if (LoadingImages.Length > 0 && ImagesList.TryGetValue(LoadingImageName, out var picture))
            picture.sprite = LoadingImages[Engine.Random.Range(0, LoadingImages.Length)];
        AsOp = SceneManager.LoadSceneAsync(SavedMatchScene.Name());
        AsOp.allowSceneActivation = false;
        StartTime = Time.time;
        if (Bar is not null)
            (Bar.Amount, Bar.TempAmount) = (0f, 0f);
    }

    protected internal override void Update()
    {
        if (AsOp is null)
            return;
        if (Time.time > StartTime + MinimumSeconds)
            AsOp.allowSceneActivation = true;
        var percent = (int)(AsOp.progress * 100f);
        if (LoadingText && percent != shownPercent)
            LoadingText!.text = FigureText.Progress(percent);
        shownPercent = percent;
        var share = Math.Min(AsOp.progress / 0.9f, Math.Clamp((Time.time - StartTime) / MinimumSeconds, 0f, 1f));
        if (Bar is not null)
            (Bar.Amount, share) = (share, Bar.TempAmount);
        if (ProgressFill is not null)
            Fill(ProgressFill, share);
    }

    // The bar fills from the side the language reads from.
    private static void Fill(RectTransform fill, float share)
    {
        var fromRight = Localization.GetText(Services.LocalizedText.LANGUAGE_ALLIGNMENT) == "RTL";
        fill.anchorMin = new System.Numerics.Vector2(fromRight ? 1f - share : 0f, fill.anchorMin.Y);
        fill.anchorMax = new System.Numerics.Vector2(fromRight ? 1f : share, fill.anchorMax.Y);
    }

    // Drawn by its canvas; no immediate-mode pass of its own.
    protected internal override void OnGUI()
    {
    }
}
