using Golazo.Engine;
using Golazo.Services;

namespace Golazo.Content;

/// <summary>The game's sound effects, made once at start and shared, and the scenes' sound gallery.</summary>
public static class GameSounds
{
    // Each clip is synthesised on its own thread at first use; they share nothing.
    private static readonly Lazy<AudioClip[]> effects = new(() => Task.WhenAll(
        Task.Run(() => SoundSynth.Click("Button1")),
        Task.Run(() => SoundSynth.Thump("BallBounce1", 0.22f, 170f, 70f, 0.05f, 3)),
        Task.Run(() => SoundSynth.Whistle("Vesel1", [(0f, 0.75f)], 24f)),
        Task.Run(() => SoundSynth.Roar("Goal1", 4f)),
        Task.Run(() => SoundSynth.Whistle("EndGame", [(0f, 0.3f), (0.45f, 0.3f), (0.9f, 1.6f)], 24f))).GetAwaiter().GetResult());

    private static readonly Lazy<AudioClip> ballBounce = new(() => SoundSynth.Thump("BallBounce", 0.14f, 240f, 120f, 0.03f, 5));

    /// <summary>"Button1", "BallBounce1", "Vesel1", "Goal1" and "EndGame".</summary>
    public static IReadOnlyList<AudioClip> Effects => effects.Value;

    /// <summary>The ball's own bounce, whose volume the ball sets from the impact speed.</summary>
    public static AudioClip BallBounce => ballBounce.Value;

    /// <summary>Adds the scene's sound gallery, holding every effect, with its audio source.</summary>
    public static SoundGallery AddGallery(Transform? parent = null)
    {
        var obj = new GameObject("SoundGallery", parent);
        obj.AddComponent<AudioSource>();
        var gallery = obj.AddComponent<SoundGallery>();
        gallery.sounds = [.. Effects];
        return gallery;
    }
}
