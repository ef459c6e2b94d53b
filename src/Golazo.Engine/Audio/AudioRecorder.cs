namespace Golazo.Engine;

/// <summary>The headless audio output: remembers the names of the clips played, in order, and their volumes.</summary>
public sealed class AudioRecorder : IAudioOutput
{
    private readonly List<string> played = new();
    private readonly List<float> volumes = new();

    public IReadOnlyList<string> Played => played;

    /// <summary>The volume each played clip was given, the mixer's gain included.</summary>
    public IReadOnlyList<float> Volumes => volumes;

    public void Play(AudioClip clip, float volume, float pitch)
    {
        played.Add(clip.name);
        volumes.Add(volume);
    }
}
