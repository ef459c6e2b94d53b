using Golazo.Engine;
using Golazo.Players;

namespace Golazo.Data;

// The player's settings that live in the saved game.
public sealed partial class StorageData
{
    /// <summary>Steps of a volume: percent.</summary>
    public const int VolumeSteps = 100;

    /// <summary>How far the master volume is turned down, in percent, so that a first run's 0 plays at full volume.</summary>
    public int MasterVolumeDown;
    /// <summary>How far the effects (kicks, whistles, clicks) are turned down, in percent.</summary>
    public int EffectsVolumeDown;
    /// <summary>How far the crowd is turned down, in percent.</summary>
    public int CrowdVolumeDown;

    /// <summary>How well the computer plays the human's opponents, from the next match on.</summary>
    public Difficulty Difficulty;

    /// <summary>The window fills the screen: asked of the host at start, and saved whenever the player switches it.</summary>
    public bool FullScreen;

    /// <summary>The resolutions the 3D scene can be drawn at, as shares of the window's; the first, full, is a first run's.</summary>
    public static readonly float[] RenderScales = [1f, 0.75f, 0.5f];

    /// <summary>Which of <see cref="RenderScales"/> the 3D scene is drawn at.</summary>
    public int RenderScale;

    /// <summary>The player's keys as saved: per action 0 for its default key, else the key's number.</summary>
    public int[] ControlKeys = new int[ControlBindings.Actions.Length];
    /// <summary>The player's pad buttons as saved: per button 0 for its default, else the pad button's number plus one.</summary>
    public int[] ControlPads = new int[ControlBindings.ButtonCount];
    /// <summary>Keyboard or touch play as the player chose it on the settings page: 0 not chosen, else 1 + the <see cref="PlatformKind"/>.</summary>
    public int ChosenPlatform;

    private bool seenFullScreen;

    protected internal override void Update()
    {
        FollowFullScreen();
        FollowWindowSize();
    }

    // F11 and Alt+Enter switch full screen in the host; the saved game follows each switch it reports.
    private void FollowFullScreen()
    {
        var now = Application.isFullScreen;
        if (now == seenFullScreen)
            return;
        seenFullScreen = now;
        if (now == FullScreen)
            return;
        FullScreen = now;
        SaveStoreData();
    }

    /// <summary>
    /// Hands the saved volumes to the runtime's mixer, the saved full screen and scene resolution to the host and the
    /// saved controls to the readers.
    /// </summary>
    public void ApplySettings()
    {
        gameObject.runtime.Service<RenderSettings>().renderScale = RenderScales[Math.Clamp(RenderScale, 0, RenderScales.Length - 1)];
        gameObject.runtime.Service<ControlBindings>().Load(ControlKeys, ControlPads);
        seenFullScreen = Application.isFullScreen;
        Application.SetFullScreen(FullScreen);
        var mixer = gameObject.runtime.Service<AudioMixer>();
        mixer.master = Loudness(MasterVolumeDown);
        mixer.effects = Loudness(EffectsVolumeDown);
        mixer.crowd = Loudness(CrowdVolumeDown);
    }

    /// <summary>
    /// Keeps the player's choice of keyboard or touch play: it plays at once outside a match, and from the next
    /// scene on during one, since a match keeps the controls it began with.
    /// </summary>
    public void ChoosePlatform(PlatformKind kind)
    {
        ChosenPlatform = 1 + (int)kind;
        if (Match.GameControl.GeneralGameControl == null)
            ApplyPlatform();
    }

    /// <summary>Plays on the platform the player chose, if any; a platform named on the command line stays.</summary>
    public void ApplyPlatform()
    {
        if (ChosenPlatform > 0)
            Application.ChoosePlatform((PlatformKind)(ChosenPlatform - 1));
    }

    /// <summary>The platform the game plays on, or will from the next scene on.</summary>
    public PlatformKind PlayingPlatform => ChosenPlatform > 0 ? (PlatformKind)(ChosenPlatform - 1) : Application.platform;

    /// <summary>A volume of 0 to 1 as the percentage it is turned down.</summary>
    public static int TurnedDown(float volume) => VolumeSteps - (int)MathF.Round(Mathf.Clamp01(volume) * VolumeSteps);

    public static float Loudness(int turnedDown) => 1f - turnedDown / (float)VolumeSteps;
}
