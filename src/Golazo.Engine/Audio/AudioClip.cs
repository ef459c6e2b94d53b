namespace Golazo.Engine;

/// <summary>A sound as mono samples in [-1, 1].</summary>
public sealed class AudioClip(string name, float[] samples, int sampleRate)
{
    public string name { get; } = name;
    public float[] samples { get; } = samples;
    public int frequency { get; } = sampleRate;
    public float length => samples.Length / (float)frequency;
    /// <summary>The mixer channel it plays on.</summary>
    public AudioGroup group { get; init; }

    public override string ToString() => name;
}
