using System.Numerics;
using Golazo.Engine;

namespace Golazo.Content;

/// <summary>Moves the showcase ball in circles and bounces it, in game time, with a thump at the start and at every bounce.</summary>
public sealed class ShowcaseBounce : Behaviour
{
    private const int SampleRate = 22050;

    private float height = 4f;
    private float rise;
    private AudioSource? speaker;
    private AudioClip? thump;

    protected internal override void Start()
    {
        speaker = GetComponent<AudioSource>();
        thump = Thump();
        speaker?.PlayOneShot(thump);
    }

    protected internal override void Update()
    {
        var dt = Time.deltaTime;
        rise -= 9.81f * dt;
        height += rise * dt;
        if (height < 0.5f)
        {
            height = 0.5f;
            rise = 9f;
            if (thump is not null)
                speaker?.PlayOneShot(thump, 0.6f);
        }
        var angle = Time.time * 1.2f;
        transform.position = new Vector3(MathF.Cos(angle) * 6f, height, MathF.Sin(angle) * 6f - 2f);
    }

    /// <summary>A short low knock: a falling tone dying away over 0.15 s.</summary>
    private static AudioClip Thump()
    {
        var samples = new float[SampleRate * 15 / 100];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)SampleRate;
            samples[i] = MathF.Sin(MathF.Tau * (180f - 500f * t) * t) * MathF.Exp(-t * 30f) * 0.8f;
        }
        return new AudioClip("Thump", samples, SampleRate);
    }
}
