namespace Golazo.Engine;

/// <summary>
/// The runtime's volumes: a master volume over the effects and crowd channels, each 0 to 1, and a silence
/// that the window host sets while the window is minimised. Every one-shot is scaled by its channel's gain.
/// </summary>
public sealed class AudioMixer
{
    public float master = 1f;
    public float effects = 1f;
    public float crowd = 1f;
    public bool silenced;

    /// <summary>The mixer of the current runtime.</summary>
    public static AudioMixer Current => Runtime.Current.Service<AudioMixer>();

    public float Gain(AudioGroup group) =>
        silenced ? 0f : Mathf.Clamp01(master) * Mathf.Clamp01(group == AudioGroup.Crowd ? crowd : effects);
}
