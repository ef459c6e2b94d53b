using Golazo.Engine;

namespace Golazo.Content;

/// <summary>
/// Synthesises the game's sound effects from tones and shaped noise: a soft click, the thump of a kicked
/// ball and its bounce, a referee's trilled whistle, a crowd's roar and the long final whistle.
/// </summary>
internal static class SoundSynth
{
    public const int Rate = 44100;

    public static AudioClip Click(string name)
    {
        var s = new float[(int)(0.03f * Rate)];
        var noise = new Noise(7);
        var low = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)Rate;
            low += (noise.Next() - low) * 0.3f;
            s[i] = (0.5f * MathF.Sin(MathF.Tau * 1500f * t) * MathF.Exp(-t / 0.004f) + 0.3f * low * MathF.Exp(-t / 0.002f)) * 0.6f;
        }
        return Finish(name, s, 0.35f);
    }

    /// <summary>A leather slap followed by a falling low thump.</summary>
    public static AudioClip Thump(string name, float duration, float startHz, float endHz, float decay, uint seed)
    {
        var s = new float[(int)(duration * Rate)];
        var noise = new Noise(seed);
        var phase = 0f;
        var low = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)Rate;
            var hz = endHz + (startHz - endHz) * MathF.Exp(-t / 0.025f);
            phase += MathF.Tau * hz / Rate;
            low += (noise.Next() - low) * 0.45f;
            var body = MathF.Sin(phase) * MathF.Exp(-t / decay);
            var slap = low * MathF.Exp(-t / 0.006f);
            s[i] = body + 0.6f * slap;
        }
        return Finish(name, s, 0.9f);
    }

    /// <summary>
    /// A pea whistle: a bright tone that flips between two pitches as the pea rattles, with breath noise.
    /// Each blast is (start, length) in seconds.
    /// </summary>
    public static AudioClip Whistle(string name, (float start, float length)[] blasts, float trillHz)
    {
        var end = blasts.Max(b => b.start + b.length) + 0.05f;
        var s = new float[(int)(end * Rate)];
        var noise = new Noise(11);
        var phase = 0f;
        var band = 0f;
        var bandVelocity = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)Rate;
            var envelope = 0f;
            foreach (var (start, length) in blasts)
                envelope = MathF.Max(envelope, BlastEnvelope(t - start, length));
            if (envelope <= 0f)
            {
                s[i] = 0f;
                continue;
            }
            // Smooth flip between the two tones of the trill.
            var flip = 0.5f + 0.5f * MathF.Tanh(4f * MathF.Sin(MathF.Tau * trillHz * t));
            var hz = 2450f + 380f * flip;
            phase += MathF.Tau * hz / Rate;
            // Breath: noise through a resonator at the whistle's pitch.
            var w = MathF.Tau * hz / Rate;
            bandVelocity += (noise.Next() * 0.2f - band * w) * w;
            band = (band + bandVelocity) * 0.995f;
            var tone = MathF.Sin(phase) + 0.25f * MathF.Sin(2f * phase);
            var rattle = 0.8f + 0.2f * flip;
            s[i] = envelope * (tone * rattle + 0.6f * band);
        }
        return Finish(name, s, 0.7f);
    }

    private static float BlastEnvelope(float t, float length)
    {
        if (t < 0f || t > length)
            return 0f;
        return MathF.Min(1f, t / 0.02f) * MathF.Min(1f, (length - t) / 0.06f);
    }

    /// <summary>
    /// A stadium roaring: many voices shouting an open "aah" (buzzing voices through the vowel's two
    /// formants) over broad low-passed noise, swelling up, surging and dying away.
    /// </summary>
    public static AudioClip Roar(string name, float duration)
    {
        var s = new float[(int)(duration * Rate)];
        var noise = new Noise(23);
        float l1 = 0, l2 = 0, h = 0;
        const int voices = 40;
        var hz = new float[voices];
        var phase = new float[voices];
        var wobble = new float[voices];
        for (var v = 0; v < voices; v++)
        {
            hz[v] = 150f + 300f * (noise.Next() * 0.5f + 0.5f);
            wobble[v] = 3f + 4f * (noise.Next() * 0.5f + 0.5f);
        }
        var firstFormant = new Resonator(750f, 6f);
        var secondFormant = new Resonator(1200f, 8f);
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)Rate;
            var swell = MathF.Min(1f, t / 0.5f) * MathF.Min(1f, MathF.Max(0f, (duration - t) / 1.6f));
            var surge = 0.85f + 0.15f * MathF.Sin(MathF.Tau * 0.9f * t) * MathF.Sin(MathF.Tau * 0.37f * t + 1f);
            var n = noise.Next();
            l1 += (n - l1) * 0.12f;
            l2 += (l1 - l2) * 0.12f;
            h += (l2 - h) * 0.01f;
            var rumble = (l2 - h) * 3f;
            var chorus = 0f;
            for (var v = 0; v < voices; v++)
            {
                // Voices rise as the cheer builds.
                var f = hz[v] * (1f + 0.25f * MathF.Min(1f, t / 1.2f)) * (1f + 0.02f * MathF.Sin(MathF.Tau * wobble[v] * t));
                phase[v] += f / Rate;
                phase[v] -= MathF.Floor(phase[v]);
                chorus += (2f * phase[v] - 1f) * (0.6f + 0.4f * MathF.Sin(MathF.Tau * wobble[v] * 0.3f * t + v));
            }
            var breath = chorus / voices + 0.3f * n;
            var vowel = firstFormant.Next(breath) + 0.6f * secondFormant.Next(breath);
            s[i] = swell * surge * (rumble + 0.9f * vowel);
        }
        LowPass(s, 0.35f);
        // The crowd's cheer plays on the crowd's channel.
        var clip = Finish(name, s, 0.8f);
        return new AudioClip(clip.name, clip.samples, clip.frequency) { group = AudioGroup.Crowd };
    }

    /// <summary>A two-pole band-pass filter (state-variable form) ringing at one frequency.</summary>
    private struct Resonator(float hz, float q)
    {
        private readonly float f = 2f * MathF.Sin(MathF.PI * hz / Rate);
        private readonly float damping = 1f / q;
        private float low;
        private float band;

        public float Next(float input)
        {
            low += f * band;
            var high = input - low - damping * band;
            band += f * high;
            return band;
        }
    }

    private static void LowPass(float[] s, float k)
    {
        var y = 0f;
        for (var i = 0; i < s.Length; i++)
            s[i] = y += (s[i] - y) * k;
    }

    // Scales to the peak level, with 2 ms fades at both ends so that no clip starts or ends with a click.
    private static AudioClip Finish(string name, float[] s, float peak)
    {
        var max = s.Max(MathF.Abs);
        var scale = max > 0f ? peak / max : 0f;
        var fade = (int)(0.002f * Rate);
        for (var i = 0; i < s.Length; i++)
        {
            var edge = MathF.Min(1f, MathF.Min(i, s.Length - 1 - i) / (float)fade);
            s[i] *= scale * edge;
        }
        return new AudioClip(name, s, Rate);
    }
}
