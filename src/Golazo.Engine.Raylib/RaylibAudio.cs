/*
 * Turns clips into device sounds on their first play and sends later plays round a ring of voices.
 * The constructor opens the device and settles readiness once; Play looks the clip up, calls Load
 * on a miss and starts the next voice. Dispose releases the voices before closing the device.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Golazo.Engine.Raylib;

/// <summary>
/// Plays clips through the sound device. Each clip is loaded once with a few aliases, so one-shots of
/// the same clip overlap rather than restart. Without a device the game runs silently, said once in the log.
/// </summary>
internal sealed class RaylibAudio : IAudioOutput, IDisposable
{
    private const int Voices = 4;

    private sealed class Voiced
    {
        public Sound[] voices = [];
        public int next;
    }

    private readonly Dictionary<AudioClip, Voiced> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly bool ready;

    public RaylibAudio(LogBook log)
    {
        using (QuietStandardError.Begin())
            InitAudioDevice();
        ready = IsAudioDeviceReady();
        if (!ready)
            log.Write(LogLevel.Warning, "Sound: no audio device could be opened, so the game runs silently.");
    }

    public bool IsReady => ready;

    public void Play(AudioClip clip, float volume, float pitch)
    {
        if (!ready || clip.samples.Length == 0)
            return;
        if (!sounds.TryGetValue(clip, out var voiced))
        {
            // A failed load is stored too, as an empty Voiced, so the conversion is not repeated
            // on every play.
            voiced = Load(clip);
            sounds[clip] = voiced;
        }
        if (voiced.voices.Length == 0)
            return;
        // With four voices next runs 0, 1, 2, 3, 0, so a fifth play restarts voice 0 even if it is
        // still sounding.
        var sound = voiced.voices[voiced.next];
        voiced.next = (voiced.next + 1) % voiced.voices.Length;
        SetSoundVolume(sound, Mathf.Clamp01(volume));
        SetSoundPitch(sound, pitch > 0f ? pitch : 1f);
        PlaySound(sound);
    }

    public void Dispose()
    {
        foreach (var voiced in sounds.Values)
        {
            // Aliases share the sample data of voice 0, so they go first and their source last.
            for (var i = voiced.voices.Length - 1; i >= 1; i--)
                UnloadSoundAlias(voiced.voices[i]);
            if (voiced.voices.Length > 0)
                UnloadSound(voiced.voices[0]);
        }
        sounds.Clear();
        if (ready)
            CloseAudioDevice();
    }

    private static unsafe Voiced Load(AudioClip clip)
    {
        var samples = clip.samples;
        // Taken from raylib's allocator because UnloadWave frees this block.
        var data = (short*)MemAlloc((uint)(samples.Length * sizeof(short)));
        // Clamping before scaling prevents overflow: 1.5 becomes 32767 and -1 becomes -32767.
        for (var i = 0; i < samples.Length; i++)
            data[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        var wave = new Wave
        {
            SampleCount = (uint)samples.Length,
            SampleRate = (uint)clip.frequency,
            SampleSize = 16,
            Channels = 1,
            Data = data,
        };
        var sound = LoadSoundFromWave(wave);
        UnloadWave(wave);
        if (!IsSoundValid(sound))
            return new Voiced();
        var voices = new Sound[Voices];
        voices[0] = sound;
        for (var i = 1; i < Voices; i++)
            voices[i] = LoadSoundAlias(sound);
        return new Voiced { voices = voices };
    }
}
