namespace Golazo.Engine;

/// <summary>Where played sounds go: the speakers in the window host, a record in the headless one.</summary>
public interface IAudioOutput
{
    /// <summary>Starts a one-shot of the clip; several may overlap.</summary>
    void Play(AudioClip clip, float volume, float pitch);
}
