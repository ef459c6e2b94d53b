using System.Globalization;
using Golazo.Engine;

namespace Golazo.Services;

/// <summary>
/// The sound effects of a scene, played by name through <see cref="PlaySound"/> on the gallery's own
/// audio source; plays overlap.
/// </summary>
public sealed class SoundGallery : Behaviour
{
    /// <summary>The effects of this scene.</summary>
    public AudioClip[] sounds = [];

    /// <summary>Clips by name, built on creation; a repeated name is listed as the name followed by its index.</summary>
    public Dictionary<string, AudioClip> SoundList = new(StringComparer.Ordinal);

    private AudioSource? source;

    /// <summary>The gallery of the current scene; a later-created one replaces the earlier.</summary>
    public static SoundGallery? MainSoundGallery
    {
        get => Singleton<SoundGallery>.Current;
        set => Singleton<SoundGallery>.Current = value;
    }

    protected internal override void Awake()
    {
        MainSoundGallery = this;
        SoundList = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        for (var i = 0; i < sounds.Length; i++)
        {
            var key = sounds[i].name;
            if (SoundList.ContainsKey(key))
                key += i.ToString(CultureInfo.InvariantCulture);
            SoundList.Add(key, sounds[i]);
        }
        source = gameObject.GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();
    }

    /// <summary>Plays the clip registered under the name once, over any effect already playing.</summary>
    /// <exception cref="KeyNotFoundException">The gallery holds no clip of that name (a set-up fault).</exception>
    /// <exception cref="InvalidOperationException">The scene has no gallery.</exception>
    public static void PlaySound(string sound)
    {
        var gallery = MainSoundGallery;
        if (gallery == null)
            throw new InvalidOperationException($"no sound gallery in this scene to play \"{sound}\"");
        if (!gallery.SoundList.TryGetValue(sound, out var clip))
            throw new KeyNotFoundException($"the sound gallery has no clip named \"{sound}\"");
        gallery.source!.PlayOneShot(clip);
    }
}
