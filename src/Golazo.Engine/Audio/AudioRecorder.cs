namespace Golazo.Engine;

/// <summary>
/// The headless audio output: remembers the names of the latest clips played, in order, and their volumes.
/// Only the latest are kept, so a long headless run stays the same size and playing allocates nothing.
/// </summary>
public sealed class AudioRecorder : IAudioOutput
{
    /// <summary>Clips remembered, the oldest forgotten first.</summary>
    public const int KeptClips = 1024;

    private readonly Ring<string> played = new(KeptClips);
    private readonly Ring<float> volumes = new(KeptClips);

    public IReadOnlyList<string> Played => played;

    /// <summary>The volume each played clip was given, the mixer's gain included.</summary>
    public IReadOnlyList<float> Volumes => volumes;

    public void Play(AudioClip clip, float volume, float pitch)
    {
        played.Add(clip.name);
        volumes.Add(volume);
    }
}
