namespace Golazo.Engine;

/// <summary>Plays clips from an object, with a volume and a pitch; one-shots overlap.</summary>
public sealed class AudioSource : Behaviour
{
    /// <summary>The clip that <see cref="Play"/> plays.</summary>
    public AudioClip? clip;

    /// <summary>0 to 1.</summary>
    public float volume = 1f;

    public float pitch = 1f;

    public void Play()
    {
        if (clip is not null)
            PlayOneShot(clip, 1f);
    }

    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        var output = gameObject.runtime.FindService<IAudioOutput>();
        var gain = gameObject.runtime.Service<AudioMixer>().Gain(oneShot.group);
        if (gain > 0f)
            output?.Play(oneShot, Mathf.Clamp01(volume * volumeScale) * gain, pitch);
    }
}
