namespace Golazo.Engine;

/// <summary>The headless audio output: remembers the names of the clips played, in order.</summary>
public sealed class AudioRecorder : IAudioOutput
{
    private readonly List<string> played = new();

    public IReadOnlyList<string> Played => played;

    public void Play(AudioClip clip, float volume, float pitch)
    {
        played.Add(clip.name);
    }
}
