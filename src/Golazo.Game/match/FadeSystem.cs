using Golazo.Engine;

namespace Golazo.Match;

/// <summary>A full-screen overlay that fades from black at the start of a scene and after restarts.</summary>
public sealed class FadeSystem : Behaviour
{
    /// <summary>The singleton; a later-created overlay replaces the earlier.</summary>
    public static FadeSystem? CurrentFadeSystem
    {
        get => Singleton<FadeSystem>.Current;
        set => Singleton<FadeSystem>.Current = value;
    }

    /// <summary>Texture drawn over the screen.</summary>
    public Texture2D? Image;
    /// <summary>1 while fading, 0 idle.</summary>
    public int state;
    /// <summary>Opacity lost per second.</summary>
    public float fadeSpeed;
    /// <summary>Current opacity; 1 = opaque.</summary>
    public float alpha;

    protected internal override void Awake() => CurrentFadeSystem = this;

    /// <summary>Covers the screen at once and fades out at <paramref name="fadeS"/> opacity per second.</summary>
    public void StartFadeIn(float fadeS)
    {
        state = 1;
        fadeSpeed = fadeS;
        alpha = 1f;
    }

    protected internal override void Update()
    {
        if (state != 1)
            return;
        alpha -= fadeSpeed * Time.deltaTime;
        if (alpha <= 0f)
            state = 0;
    }

    protected internal override void OnGUI()
    {
        if (state == 0)
            return;
        GUI.depth = 1;
        GUI.color = new Color(0f, 0f, 0f, alpha);
        var screen = new Rect(0f, 0f, Screen.width, Screen.height);
        if (Image is null)
            GUI.Box(screen, Color.white);
        else
            GUI.DrawTexture(screen, Image);
        GUI.color = Color.white;
    }
}
